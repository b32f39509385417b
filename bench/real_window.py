#!/usr/bin/env python3
"""Works a published build with the mouse on a virtual screen, and checks or measures what it does.

  real_window.py check  APP          opens, casts and saves a reading, finds its row, closes cleanly; then ends on each
                                     signal and a lost display, and on SIGTERM while it is busy, keeping what it showed
  real_window.py launch APP EMPTY    time to the first frame, beside an empty window's
  real_window.py rest   APP          processor and memory on the home screen, with the music muted
  real_window.py clicks APP          time from a click to the frame that shows its result
  real_window.py rounds APP          memory over 200 rounds of opening and closing every screen
  real_window.py kill   APP          100 times SIGKILL while it casts and saves

After the mode and its programs, --short runs it in a few rounds, to see that it still works to its end; its figures then
mean little. It needs Xvfb, libX11 and libXtst. The screen is as large as the canvas, so points are canvas units.
"""

import collections
import contextlib
import ctypes
import http.server
import json
import os
import random
import signal
import sqlite3
import statistics
import subprocess
import sys
import tempfile
import threading
import time
from pathlib import Path

MENU = BACK = (52, 58)
FIRST_SPREAD, FIFTH_SPREAD, MORE_SPREADS, POUCH_MODE, MEAD_MODE = (360, 712), (360, 1064), (360, 1182), (360, 1030), (360, 1115)
GOT_IT, CAST, CAST_AGAIN, SAVE, CONFIRM = (360, 1148), (360, 1060), (190, 1212), (530, 1212), (520, 770)
HELP, SECOND_HELP_PAGE, FIRST_HELP_PAGE, FIRST_STONE, POUCH = (668, 58), (170, 1214), (75, 1214), (152, 740), (130, 1000)
PICK_DATE, STAVES, MERKSTAVE, FIRST_READ, FIELD_CENTRE = (190, 152), (520, 152), (520, 290), (476, 220), (360, 532)
RUNES, JOURNAL, STATISTICS, SPREADS, LEARNING, SKINS, SETTINGS, MUSIC = ((200, 156 + 84 * i) for i in range(8))
VOLUME_KNOB, INTERPRETATION = (160, 628), (360, 1000)

# Regions that are watched: x, y, width, height.
TITLE, DATE_LINE, TOAST = (200, 40, 320, 40), (260, 1215, 200, 36), (300, 1052, 120, 4)
CAST_AGAIN_LABEL, JOURNAL_ROW, COUNTS = (100, 1196, 180, 32), (50, 215, 380, 40), (40, 500, 640, 120)
HELP_TEXT = (40, 640, 640, 60)

# Two clicks on one point within this time and reach are a double click, whose second click the app weighs apart: Avalonia's
# own on X11. The bench leaves a little more between them.
DOUBLE_CLICK_SECONDS, DOUBLE_CLICK_REACH = 0.5, 4
CLICK_PACE = DOUBLE_CLICK_SECONDS + 0.05

# Asks no questions, keeps the music off, and has just earned five minutes without advertisements.
QUIET_USER = {"dontshowCL": 1, "tglSave": 1, "tglBack": 1, "tglAgain": 1, "runesPull": 1, "newvol_set": 0, "ad_watched": 1}

SHORT = "--short" in sys.argv


def how_many(full, short):
    return short if SHORT else full


class XImage(ctypes.Structure):
    _fields_ = [("size", ctypes.c_int * 4), ("data", ctypes.c_void_p)]


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int), ("display", ctypes.c_void_p),
                ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong), ("format", ctypes.c_int), ("data", ctypes.c_long * 24)]


class Screen:
    """A virtual X screen of its own, without a window manager."""

    def __init__(self):
        self.server = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "720x1280x24", "-noreset"],
                                       stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
        os.environ["DISPLAY"] = ":" + self.server.stdout.readline().decode().strip()
        self.x11, self.xtest = ctypes.CDLL("libX11.so.6"), ctypes.CDLL("libXtst.so.6")
        self.x11.XOpenDisplay.restype = ctypes.c_void_p
        self.x11.XGetImage.restype = ctypes.POINTER(XImage)
        self.x11.XStringToKeysym.restype = ctypes.c_ulong
        self.display = ctypes.c_void_p(self.x11.XOpenDisplay(None))
        self.root = ctypes.c_ulong(self.x11.XDefaultRootWindow(self.display))
        self.last_click = None

    def close(self):
        self.server.terminate()

    def pixels(self, region):
        image = self.x11.XGetImage(self.display, self.root, *region, ctypes.c_ulong(0xFFFFFF), 2)
        pixels = ctypes.string_at(image.contents.data, region[2] * region[3] * 4)
        self.x11.XDestroyImage(image)
        return pixels

    def move(self, point):
        self.xtest.XTestFakeMotionEvent(self.display, -1, *point, 0)
        self.x11.XFlush(self.display)

    def pace(self, point):
        """Waits until a click on this point would be a click of its own, not the second of a double click."""
        if self.last_click:
            (x, y), at = self.last_click
            if abs(point[0] - x) <= DOUBLE_CLICK_REACH and abs(point[1] - y) <= DOUBLE_CLICK_REACH:
                time.sleep(max(0.0, at + CLICK_PACE - time.monotonic()))

    def click(self, point, then_wait=0.0):
        self.pace(point)
        self.move(point)
        for pressed in (1, 0):
            self.xtest.XTestFakeButtonEvent(self.display, 1, pressed, 0)
        self.x11.XFlush(self.display)
        self.last_click = (point, time.monotonic())
        time.sleep(then_wait)

    def seconds_until_change(self, region, action, shows=None):
        """Until the region changes, or until it shows what `shows` looks for in its pixels."""
        before, start = self.pixels(region), time.perf_counter()
        action()
        wait_for(lambda: (shows or (lambda now: now != before))(self.pixels(region)), "the screen to change")
        return time.perf_counter() - start

    def key(self, name):
        code = self.x11.XKeysymToKeycode(self.display, ctypes.c_ulong(self.x11.XStringToKeysym(name)))
        for pressed in (1, 0):
            self.xtest.XTestFakeKeyEvent(self.display, code, pressed, 0)
        self.x11.XFlush(self.display)

    def drag(self, start, end):
        self.move(start)
        self.xtest.XTestFakeButtonEvent(self.display, 1, 1, 0)
        for step in range(1, 11):
            time.sleep(0.02)
            self.move((start[0] + (end[0] - start[0]) * step // 10, start[1] + (end[1] - start[1]) * step // 10))
        self.xtest.XTestFakeButtonEvent(self.display, 1, 0, 0)
        self.x11.XFlush(self.display)

    def click_and_see(self, point, region, then_wait=0.4, shows=None):
        # The wait for a click of its own comes before the timing starts.
        self.pace(point)
        seconds = self.seconds_until_change(region, lambda: self.click(point), shows)
        time.sleep(then_wait)
        return seconds

    def shows_toast(self):
        return self.pixels(TOAST)[:3] == bytes([101, 178, 217])

    def close_window(self):
        """Asks the window under the pointer to close, as a window manager would."""
        window, unused = ctypes.c_ulong(), [ctypes.byref(ctypes.c_ulong()) for _ in range(6)]
        self.x11.XQueryPointer(self.display, self.root, unused[0], ctypes.byref(window), *unused[1:])
        protocols, delete = (self.x11.XInternAtom(self.display, name, 0) for name in (b"WM_PROTOCOLS", b"WM_DELETE_WINDOW"))
        message = ClientMessage(type=33, window=window.value, message_type=protocols, format=32, data=(delete,))
        self.x11.XSendEvent(self.display, window, 0, ctypes.c_long(0), ctypes.byref(message))
        self.x11.XFlush(self.display)


def wait_for(condition, what):
    deadline = time.monotonic() + 30
    while not condition():
        expect(time.monotonic() < deadline, f"Waited in vain for {what}.")
        time.sleep(0.001)


def expect(holds, otherwise):
    if not holds:
        sys.exit(otherwise)


def spawn(app, folder):
    """The app is a path, or a path with arguments of its own in a tuple, as (empty, "--software")."""
    return subprocess.Popen([*((app,) if isinstance(app, str) else app), "--data-dir", folder, "--size", "720x1280"])


@contextlib.contextmanager
def running(screen, app, folder):
    """Yields the process once its first frame is drawn, and expects it to close cleanly afterwards."""
    wait_for(lambda: not any(screen.pixels(DATE_LINE)), "an empty screen")
    start, process = time.perf_counter(), spawn(app, folder)
    try:
        wait_for(lambda: any(screen.pixels(DATE_LINE)), "the window")
        process.launch_seconds = time.perf_counter() - start
        time.sleep(0.5)
        yield process
        screen.close_window()
        expect(process.wait(30) == 0, f"The app ended with {process.returncode}.")
    finally:
        process.kill()


def query(folder, sql):
    with contextlib.closing(sqlite3.connect(folder / "runes.db")) as database:
        return database.execute(sql).fetchone()[0]


def expect_no_errors(folder):
    log = "".join(file.read_text() for file in folder.glob("*.log"))
    expect("[ERR]" not in log, log)


def add_years_of_use(screen, app, folder):
    (folder / "preferences.json").write_text(json.dumps(QUIET_USER))
    with running(screen, app, folder), contextlib.closing(sqlite3.connect(folder / "runes.db")) as database:
        database.executescript((Path(__file__).parent / "years-of-use.sql").read_text())


def switch_advertising_off():
    """Serves advertising values whose overlay seconds are 0, for a run that outlasts the ad-free minutes."""
    class Values(http.server.BaseHTTPRequestHandler):
        def do_GET(self):
            self.wfile.write(b"HTTP/1.0 200 OK\r\n\r\n" + b" 0" * 9)

    server = http.server.HTTPServer(("127.0.0.1", 0), Values)
    threading.Thread(target=server.serve_forever, daemon=True).start()
    os.environ["VUZEDOR_AdValuesUrl"] = f"http://127.0.0.1:{server.server_port}/"


def resident_mib(process):
    return int(Path(f"/proc/{process.pid}/statm").read_text().split()[1]) * os.sysconf("SC_PAGE_SIZE") / 2**20


def report(name, seconds):
    print(f"{name}: median {statistics.median(seconds) * 1000:.0f} ms, slowest {max(seconds) * 1000:.0f} ms of {len(seconds)}")


def check(screen, folder, app):
    with running(screen, app, folder):
        screen.click_and_see(GOT_IT, TITLE, 1)
        screen.click_and_see(FIRST_SPREAD, TITLE, 1)
        screen.click_and_see(CAST, CAST_AGAIN_LABEL, 1)
        screen.click_and_see(SAVE, TITLE, 1)
        screen.click(CONFIRM)
        wait_for(lambda: query(folder, "SELECT COUNT(*) FROM JournalTable"), "the journal's row")
    reading = query(folder, "SELECT Spread || ': ' || RunePosition0 FROM JournalTable WHERE RunePosition0 <> ''")
    expect(reading.startswith("Odin's Rune: "), reading)
    expect_no_errors(folder)
    print(f"The window opened, saved {reading}, and closed cleanly.")
    endings(screen, folder, app)


def endings(screen, folder, app):
    """Each signal and the loss of the display end the app as a quit does, keeping a volume set a moment before and the
    ad-free minutes that run. SIGTERM ends it within seconds while it is busy with a key in a long note."""
    def set_volume_then(end, on=screen, volume_at=300):
        preferences = folder / "preferences.json"
        preferences.write_text(json.dumps(json.loads(preferences.read_text()) | QUIET_USER | {"ad_min": 5, "ad_sec": 0}))
        process = spawn(app, folder)
        wait_for(lambda: any(on.pixels(DATE_LINE)), "the window")
        on.click(MENU, 0.8)
        on.click(MUSIC, 0.8)
        on.drag(VOLUME_KNOB, (volume_at, VOLUME_KNOB[1]))
        time.sleep(0.1)
        end(process)
        code = process.wait(10)
        stored = json.loads(preferences.read_text())
        expect(stored["newvol_set"] > 0.1, f"The volume was lost: {stored['newvol_set']}.")
        expect(stored["ad_min"] * 60 + stored["ad_sec"] < 299, "The ad-free minutes were lost.")
        return code

    def log():
        return "".join(file.read_text() for file in sorted(folder.glob("*.log")))

    for number, name in enumerate(["SIGHUP", "SIGINT", "SIGQUIT", "SIGTERM"]):
        code = set_volume_then(lambda process: process.send_signal(getattr(signal, name)), volume_at=250 + 50 * number)
        expect(code == 0, f"The app ended with {code} on {name}.")
        expect(log().endswith(f"Vuzedor Adaro ends on {name}\n"), f"The log does not end on {name}: {log()[-300:]}")

    shown = os.environ["DISPLAY"]
    lost = Screen()
    try:
        code = set_volume_then(lambda process: lost.server.kill(), on=lost)
    finally:
        lost.server.wait()
        os.environ["DISPLAY"] = shown
    expect(code == 1, f"The app ended with {code} when the display was lost.")
    expect(log().endswith("Vuzedor Adaro ends as the display was lost\n"), f"The log does not tell of the lost display: {log()[-300:]}")

    with contextlib.closing(sqlite3.connect(folder / "runes.db")) as database, database:
        database.execute("UPDATE RuneTable SET runeText = ? WHERE runeID = 0", ("xx\n" * 30000,))
    process = spawn(app, folder)
    wait_for(lambda: any(screen.pixels(DATE_LINE)), "the window")
    screen.click(MENU, 0.8)
    screen.click_and_see(RUNES, TITLE, 3)
    screen.click(INTERPRETATION, 1)
    for key in b"Return", b"x", b"x", b"x":
        screen.key(key)
    time.sleep(0.3)
    start = time.monotonic()
    process.send_signal(signal.SIGTERM)
    code, seconds = process.wait(30), time.monotonic() - start
    expect(code == 128 + signal.SIGTERM and seconds < 5, f"A busy app ended with {code} after {seconds:.1f} s of SIGTERM.")
    expect("as the window did not quit within 3 s; the preferences were saved" in log(), f"The log does not say why: {log()[-300:]}")
    with running(screen, app, folder):
        expect("The last run ended without a quit" in log(), "The start does not tell of the run that ended without a quit.")
    expect_no_errors(folder)
    print(f"Each signal and the lost display kept the volume and the ad-free time; SIGTERM ended the busy app in {seconds:.1f} s.")


def launch(screen, folder, app, empty):
    add_years_of_use(screen, app, folder)
    # The app draws in software from the start where there is no graphics device, so the empty window is measured both
    # as the toolkit comes and drawing in software.
    software = (empty, "--software")
    seconds = {app: [], empty: [], software: []}
    for program in [app, empty, software] * how_many(20, 2):
        with running(screen, program, folder) as process:
            seconds[program].append(process.launch_seconds)
    report("home screen", seconds[app])
    for name, program in [("empty window", empty), ("empty window in software", software)]:
        report(name, seconds[program])
        print(f"  ratio of the medians: {statistics.median(seconds[app]) / statistics.median(seconds[program]):.2f}")


def rest(screen, folder, app):
    add_years_of_use(screen, app, folder)
    with running(screen, app, folder) as process:
        def ticks():
            return sum(map(int, Path(f"/proc/{process.pid}/stat").read_text().split()[13:15]))

        time.sleep(3)
        before, seconds = ticks(), how_many(60, 5)
        time.sleep(seconds)
        print(f"over {seconds} s: {(ticks() - before) / os.sysconf('SC_CLK_TCK') / seconds:.2%} of a core, "
              f"{resident_mib(process):.0f} MiB resident")


def gilded(pixels):
    """Whether a rune's gold shows among these pixels, which come as blue, green, red and a spare byte."""
    return any(blue < 120 and green > 130 and red > 180 for blue, green, red in zip(pixels[0::4], pixels[1::4], pixels[2::4]))


def face_down_piece(folder):
    """Where the uppermost face-down piece of the Mead of Poetry lies; a cell reads "x,y|Rune", in canvas units from the centre."""
    cells = query(folder, "SELECT " + " || ';' || ".join(f"COALESCE(Position{slot}, '')" for slot in range(24))
                  + " FROM ReadingTemp WHERE Spread = 'Erilaz'").split(";")
    x, y = [cell.split("|")[0].split(",") for cell in cells if cell and not cell.endswith(" ACTIVE")][-1]
    return round(FIELD_CENTRE[0] + float(x)), round(FIELD_CENTRE[1] - float(y))


def clicks(screen, folder, app):
    add_years_of_use(screen, app, folder)
    switch_advertising_off()
    with running(screen, app, folder):
        seconds = collections.defaultdict(list)

        def measure(name, point, region, then_wait=0.4, shows=None):
            # The pointer gets there first, so that no hover is taken for the result.
            screen.move(point)
            time.sleep(0.2)
            seconds[name].append(screen.click_and_see(point, region, then_wait, shows))

        screen.click(FIFTH_SPREAD, 0.5)
        for _ in range(how_many(20, 2)):
            measure("cast", CAST, CAST_AGAIN_LABEL, 0.7)
            measure("open a rune's description", FIRST_STONE, TITLE)
            screen.click(BACK, 0.4)
            measure("save", SAVE, TOAST, 1.2)
            screen.click(CAST_AGAIN, 0.3)
            screen.click(HELP, 0.4)
            measure("turn a help page", SECOND_HELP_PAGE, HELP_TEXT)
            screen.click(FIRST_HELP_PAGE, 0.3)
            screen.click(BACK, 0.4)
        screen.click(BACK, 0.4)
        screen.click(MORE_SPREADS, 0.4)
        screen.click(MEAD_MODE, 0.4)
        for _ in range(how_many(20, 2)):
            # The last of 24 pieces has settled 0.8 s after the throw.
            screen.click(POUCH, 1.0)
            x, y = face_down_piece(folder)
            # The piece starts to narrow at the touch, its face comes 0.06 s later, so that a second touch in that time reads
            # nothing, and the gold shows once it is a few frames wide again.
            screen.move((x, y))
            time.sleep(0.2)
            left_of_centre = (x - 20, y - 20, 10, 40)
            screen.pace((x, y))
            before = screen.pixels(left_of_centre)
            start = time.perf_counter()
            screen.click((x, y))
            wait_for(lambda: screen.pixels(left_of_centre) != before, "the piece to turn")
            seconds["a face-down piece starts to turn"].append(time.perf_counter() - start)
            wait_for(lambda: gilded(screen.pixels((x - 20, y - 20, 40, 40))), "the rune's gold")
            seconds["turn a face-down piece"].append(time.perf_counter() - start)
            time.sleep(0.6)
            screen.click(CAST_AGAIN, 0.3)
        screen.click(BACK, 0.4)
        screen.click(MENU, 0.4)
        for _ in range(how_many(20, 2)):
            measure("open the journal", JOURNAL, TITLE)
            measure("next page", (600, 137), JOURNAL_ROW)
            measure("open a journal entry", FIRST_READ, TITLE)
            screen.click(BACK, 0.4)
            screen.click(BACK, 0.4)
            measure("open the statistics", STATISTICS, COUNTS)
            measure("open the date chooser", PICK_DATE, COUNTS)
            screen.click(PICK_DATE, 0.4)
            screen.click(STAVES, 0.4)
            measure("refresh the statistics", MERKSTAVE, COUNTS)
            screen.click(BACK, 0.4)
    expect_no_errors(folder)
    for name, times in seconds.items():
        report(name, times)


def rounds(screen, folder, app):
    from_the_drawer = [[RUNES], [JOURNAL, (500, 210)], [JOURNAL, (360, 1212)], [STATISTICS], [SPREADS], [LEARNING, (360, 400)],
                       [LEARNING, (360, 900)], [SKINS], [SETTINGS, (190, 1212)], [SETTINGS, (530, 1212)]]
    from_home = [[(360, 300)], [(360, 940), (668, 58)], [POUCH_MODE], [MEAD_MODE]]
    add_years_of_use(screen, app, folder)
    switch_advertising_off()
    with running(screen, app, folder) as process:
        def visit(way):
            for point in way + [BACK] * len(way):
                screen.click_and_see(point, TITLE, 0.16)

        screen.click(MORE_SPREADS, 0.4)
        last = how_many(200, 2)
        for number in range(1, last + 1):
            for ways in from_the_drawer, from_home:
                screen.click(MENU, 0.5)
                for way in ways:
                    visit(way)
            if number in (1, last) or number % 25 == 0:
                print(f"round {number}: {resident_mib(process):.0f} MiB", flush=True)
    expect_no_errors(folder)


def kill(screen, folder, app):
    add_years_of_use(screen, app, folder)
    toasts, kills = 0, how_many(100, 3)
    for _ in range(kills):
        entries = query(folder, "SELECT COUNT(*) FROM JournalTable")
        shown = cast_and_save_until_killed(screen, app, folder)
        toasts += shown
        json.loads((folder / "preferences.json").read_text())

        # The app is the first to open what the kill left behind.
        with running(screen, app, folder):
            expect(query(folder, "PRAGMA integrity_check") == "ok", "The database is damaged.")
            expect(query(folder, "SELECT COUNT(*) FROM JournalTable") >= entries + shown, "A save that showed its toast is lost.")
    expect_no_errors(folder)
    print(f"{kills} kills: every start worked, the database is whole, and all {toasts} saves that showed their toast are there.")


def cast_and_save_until_killed(screen, app, folder):
    """The kill comes within a few frames of one of the clicks, where the writes are. Returns how many toasts were seen."""
    with contextlib.closing(sqlite3.connect(folder / "runes.db")) as database, database:
        database.execute("UPDATE ReadingTemp SET Position0 = NULL")
    (folder / "preferences.json").write_text(json.dumps(json.loads((folder / "preferences.json").read_text()) | QUIET_USER | {"ad_min": 5}))
    process = spawn(app, folder)
    wait_for(lambda: any(screen.pixels(DATE_LINE)), "the window")
    screen.click(FIFTH_SPREAD, 0.3)
    steps = ([CAST, SAVE, CAST_AGAIN] * 2)[:random.randint(1, 6)]
    toasts = 0
    for number, point in enumerate(steps, 1):
        wait_for(lambda: not screen.shows_toast(), "the toast to go")
        screen.click(point)
        if number == len(steps):
            threading.Timer(random.uniform(0, 0.05), process.kill).start()
        end, seen = time.monotonic() + 0.25, False
        while time.monotonic() < end:
            seen |= screen.shows_toast()
        toasts += seen
    process.wait()
    return toasts


if __name__ == "__main__":
    commands = {command.__name__: command for command in (check, launch, rest, clicks, rounds, kill)}
    arguments = [argument for argument in sys.argv[1:] if argument != "--short"]
    expect(len(arguments) > 1 and arguments[0] in commands, __doc__)
    with contextlib.closing(Screen()) as virtual_screen, tempfile.TemporaryDirectory() as data:
        commands[arguments[0]](virtual_screen, Path(data), *arguments[1:])
