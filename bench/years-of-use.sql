-- Ten years of daily tallies and 10,000 journal entries, for a database that the app has opened once.

WITH RECURSIVE days (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM days WHERE n < 3653)
INSERT INTO StatsTable
SELECT date('now', -n || ' days'),
  n % 2, n % 3, n % 4, n % 5, n % 6, n % 7, n % 8, n % 9, n % 2, n % 3, n % 4, n % 5, n % 6,
  n % 7, n % 8, n % 9, n % 2, n % 3, n % 4, n % 5, n % 6, n % 7, n % 8, n % 9, n % 2, n % 3,
  n % 4, n % 5, n % 6, n % 7, n % 8, n % 9, n % 2, n % 3, n % 4, n % 5, n % 6, n % 7, n % 8
FROM days;

WITH RECURSIVE entries (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM entries WHERE n < 10000)
INSERT INTO JournalTable (
  ConsultationID, Date, Spread, Question, Hour, Day, Month,
  RunePosition0, RunePosition1, RunePosition2, RunePosition3, RunePosition4,
  RunePosition5, RunePosition6, RunePosition7, RunePosition8, RunePosition9)
SELECT printf('entry%06d', n), date('now', ((n - 10000) / 3) || ' days'), 'Runic Cross',
  n || ': What should I keep in mind about the work ahead, and what am I not seeing?', 'Raido 04:45 PM', 'Thor''s day', 'Jera',
  'Fehu', 'Uruz Reversed', 'Gebo', 'Algiz', 'Othala Reversed', 'Dagaz', 'Isaz', '', '', ''
FROM entries;
