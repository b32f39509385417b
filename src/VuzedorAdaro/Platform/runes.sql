-- The prepared database, made on first start. The statistics, the journal and the saved layouts create their own tables.

CREATE TABLE RuneTable (runeID INTEGER, runeName TEXT, runeText TEXT);

INSERT INTO RuneTable (runeID, runeName, runeText) VALUES
  (0, 'fehu', 'Something of worth is in your hands. Keep it moving and share it fairly.'),
  (1, 'uruz', 'You have more strength than you are using. Put it to honest work.'),
  (2, 'thurisaz', 'A thorn on the path. Stop and look before you take hold.'),
  (3, 'ansuz', 'A word worth hearing is near. Listen first, then say what you mean.'),
  (4, 'raido', 'It is time to be on the way. Choose a pace you can keep.'),
  (5, 'kaunan', 'There is light enough to work by. Look closely and use your skill.'),
  (6, 'gebo', 'A gift binds giver and taker. See that the exchange is even.'),
  (7, 'wunjo', 'Things are well enough to be glad of. Enjoy them in good company.'),
  (8, 'hagalaz', 'Weather you did not choose. Take shelter; hail melts.'),
  (9, 'nauthiz', 'Something is lacking. Tell need from wish and see to the need.'),
  (10, 'isaz', 'Nothing moves just now. Tread carefully and let it wait.'),
  (11, 'jera', 'What was sown ripens in its season. Keep tending it.'),
  (12, 'eihwaz', 'Stand rooted through a long change. Bend, and hold.'),
  (13, 'perthro', 'The lot has not fallen yet. Leave room for what you cannot know.'),
  (14, 'algiz', 'You are well guarded. Stay alert and keep your boundaries.'),
  (15, 'sowilo', 'The way is lit. Set your course while you can see it.'),
  (16, 'tiwaz', 'Do the just thing and keep your word, even at a cost.'),
  (17, 'berkanan', 'Something young is growing. Give it shelter and time.'),
  (18, 'ehwaz', 'You will go further with a partner. Trust is built by riding together.'),
  (19, 'mannaz', 'You are one among others. Know your own measure and ask for help.'),
  (20, 'laguz', 'Deep water. Feel for the current before you row.'),
  (21, 'ingwaz', 'The seed is in the ground. Let it rest until it is ready.'),
  (22, 'othala', 'Look to your home and what was handed down. Keep what is worth passing on.'),
  (23, 'dagaz', 'Day breaks and things look different. Begin.');

CREATE TABLE SpreadsTable (
  SpreadName TEXT,
  NameOne TEXT, PositionOne TEXT, NameTwo TEXT, PositionTwo TEXT, NameThree TEXT, PositionThree TEXT,
  NameFour TEXT, PositionFour TEXT, NameFive TEXT, PositionFive TEXT, NameSix TEXT, PositionSix TEXT);

INSERT INTO SpreadsTable VALUES
  ('OdinsRune',
    'Odin''s Rune', 'The heart of the matter, seen with one eye',
    NULL, NULL, NULL, NULL, NULL, NULL, NULL, NULL, NULL, NULL),
  ('RunicCross',
    'Present', 'Where you stand now',
    'Past', 'What has brought you here',
    'Future', 'What lies just ahead',
    'Foundation', 'What lies beneath the matter',
    'Challenge', 'What stands in your way',
    'Outcome', 'The best that can come of it'),
  ('ThreeNorns',
    'Urd', 'What has already come to be',
    'Verdandi', 'What is taking shape now',
    'Skuld', 'What is owed and yet to come',
    NULL, NULL, NULL, NULL, NULL, NULL),
  ('SpearOfTyr',
    'The Grip', 'The cause you have taken up',
    'The Shaft', 'The strength that carries it',
    'The Left Edge', 'What it will cost you',
    'The Right Edge', 'What is just for all concerned',
    'The Point', 'Where your effort will land',
    NULL, NULL),
  ('Jera',
    'The Seed', 'What you have sown',
    'The Tending', 'What needs your care now',
    'The Harvest', 'What you can expect to reap',
    'The Store', 'What to keep for the lean season',
    NULL, NULL, NULL, NULL),
  ('ThorsMjolnir',
    'The Hand', 'The strength you bring',
    'The Haft', 'Where your reach falls short',
    'The Shield', 'What you have to protect',
    'The Giant', 'What has to be faced',
    'The Blow', 'The action that will settle it',
    NULL, NULL),
  ('Kenaz',
    'The Hand', 'What you believe you are holding',
    'The Fuel', 'What really feeds the matter',
    'The Shadow', 'What you are hiding from yourself',
    'The Spark', 'The turn you do not expect',
    'The Flame', 'What will be brought to light',
    NULL, NULL);

CREATE TABLE ReadingTemp (
  Spread TEXT,
  Position0 TEXT, Position1 TEXT, Position2 TEXT, Position3 TEXT, Position4 TEXT, Position5 TEXT,
  Position6 TEXT, Position7 TEXT, Position8 TEXT, Position9 TEXT, Position10 TEXT, Position11 TEXT,
  Position12 TEXT, Position13 TEXT, Position14 TEXT, Position15 TEXT, Position16 TEXT, Position17 TEXT,
  Position18 TEXT, Position19 TEXT, Position20 TEXT, Position21 TEXT, Position22 TEXT, Position23 TEXT,
  Notes TEXT);

INSERT INTO ReadingTemp (Spread) VALUES
  ('OdinsRune'), ('RunicCross'), ('ThreeNorns'), ('SpearTyr'), ('HarvestSif'),
  ('ThorsMjolnir'), ('LokisTorch'), ('HuginMunin'), ('RunesPouch'), ('Erilaz');
