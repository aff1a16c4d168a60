"""The pieces of bench/soak: the seeded player, the script of the soak, the watcher that samples
the running game at the script's marks, and the table. Run with python3 -B (no __pycache__ in the
source tree: a file there would make the next ./play and ./test rebuild).

  soak.py seed PREFS                      turn a new player's prefs.json into the soak's player
  soak.py script TREE MINUTES MARKS OUT   write the soak's script (stages from TREE's tables)
  soak.py watch PID MARKS OUT             sample PID whenever the game writes a mark; ends with PID
  soak.py table SAMPLES MARKS LABEL [PREFS [MINUTES]]  (exit 1: fewer minutes sampled)            the minute-by-minute table and the first/last summary
"""
import ctypes
import json
import os
import struct
import sys
import time

# Everything is tapped at its place on the 750 x 1334 canvas (the centres of the menu's and the
# stage pages' elements): a tap at a place never fails the script, so a page that stays up or a
# stage left unfinished shows in the table instead of ending the soak.
MENU = "UIRoot/FixedRoot/UIMainMenu"
SLOT = MENU + "/midNode/mergeBg/mansNode/gunItem"
FIRST_STAGE = 12
# Frames between the two marks of a minute: the frame time is the main thread's CPU over them.
# The kernel counts a thread's CPU time in scheduler ticks (4 ms here), and a menu frame headless
# takes some microseconds: 1800 frames are a few ticks, so the first and the last minute, the
# figures the summary compares, are measured over 36000 frames (10 minutes on the menu).
WINDOW = 1800
LONG_WINDOW = 36000
BUY = (375, 1257)
PLAY = (375, 1105)
ACCEPT = (230, 1154)
BIG_HINT = (660, 1000)
QUIT_CLOSE = (667, 395)
# The menu's pages a player opens and leaves with the back key, in turn (four a minute): the shop,
# the missions, the slot, the pass, the diamond shop.
PAGES = [(202, 1237), (548, 1237), (176, 214), (684, 214), (676, 1237)]
# Pairs of slots dragged one onto the other each minute: equal levels merge, others swap places.
PAIRS = [(0, 1), (2, 3), (4, 5), (6, 7), (8, 9), (10, 11), (1, 3), (5, 7), (9, 11), (3, 7)]


def seed(prefs):
    """A player past the tutorial on stage 12, rich enough to buy all hour, with free big hints, no
    adverts, and the guides and the free big-hint offer behind them: a stage's start then waits for
    nothing a script that taps by places could miss."""
    with open(prefs, encoding="utf-8") as f:
        doc = json.load(f)
    # A new player's record has not been saved yet: the fields set here, the rest as a new record has them.
    p = json.loads(doc.get("PlayerData", "{}"))
    p["curLanguage"] = 40
    p.update(guideStep=10000, iPassStage=FIRST_STAGE, iUnlockStage=FIRST_STAGE, iMaxLockedGunId=9,
             physical=60, IsNoAD=True, freeTipsNum=100000, iOwnDiamond=100000, freeSuperTipLevelLeap=100000, superFreeTipsNum=100000, curItemGunId=[3, 3, 2, -1, 5, 5, -1, 1, 1, -1, 4, -1], curStage=None)
    for k in ("nOwnMoney", "nAllMoney"):
        p[k] = {"Value": "1000000000000", "isnegative": False}
    for k in ("WoolGuideFinish", "ChainGuideFinish", "OverLapGuideFinish", "ButterflyGuideFinish",
              "TreasureGuideFinish", "ScoreFinish", "FirstAnswerErrorTips"):
        p[k] = True
    doc["PlayerData"] = json.dumps(p, ensure_ascii=False, separators=(",", ":"))
    with open(prefs, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=2)


def stages(tree, first, count):
    """(id, words, blanks, idioms' cells) of the Simplified Chinese stage rows from first on, read from the table file."""
    with open(os.path.join(tree, "assets/StreamingAssets/idiomstage_01"), "rb") as f:
        data = f.read()
    pos = 8
    rows = []
    (n,) = struct.unpack_from("<i", data, 4)
    for _ in range(n):
        (sid,) = struct.unpack_from("<i", data, pos)
        pos += 4
        fields = []
        for _ in range(7):
            (length,) = struct.unpack_from("<i", data, pos)
            fields.append(data[pos + 4:pos + 4 + length].decode("utf-8"))
            pos += 4 + length
        if sid >= first:
            words = fields[0].split(",")
            cells = list(zip(map(int, fields[3].split(",")), map(int, fields[4].split(","))))
            rows.append((sid, words, [int(b) for b in fields[5].split(",")], idiom_cells(words, cells, fields[1].split(","))))
        if len(rows) == count:
            break
    return rows


def idiom_cells(words, cells, idioms):
    """The cells of each idiom: the run of cells along a row or a column that spells it."""
    at = {xy: i for i, xy in enumerate(cells)}
    found = []
    for idiom in idioms:
        for x, y in cells:
            for dx, dy in ((1, 0), (0, 1), (0, -1), (-1, 0)):
                run = [at.get((x + k * dx, y + k * dy)) for k in range(len(idiom))]
                if None not in run and "".join(words[j] for j in run) == idiom:
                    found.append(run)
                    break
            else:
                continue
            break
    return found


class Script:
    """Lines with the game time they take, so each minute can be filled to 60 s."""

    def __init__(self):
        self.lines = []
        self.seconds = 0.0

    def add(self, line, seconds=0.0):
        self.lines.append(line)
        self.seconds += seconds

    def wait(self, s):
        self.add(f"wait {s:g}", s)

    def tap(self, path):
        self.add(f"tap {path}", 4 / 60)

    def tapxy(self, xy):
        self.add(f"tapxy {xy[0]} {xy[1]}", 4 / 60)

    def key(self):
        self.add("key escape", 2 / 60)

    def back(self):
        """The back key, then a tap where the quit question's close button would be: a page over
        the menu closes and the tap lands on a board slot; on the bare menu the key opens the
        question and the tap closes it."""
        self.key()
        self.wait(0.8)
        self.tapxy(QUIT_CLOSE)
        self.wait(0.8)


def script(tree, minutes, marks, out):
    # The menu's play button opens the stage after the last one passed.
    rows = stages(tree, FIRST_STAGE + 1, (minutes + 1) // 2)
    s = Script()
    s.add("# The soak of bench/soak, written by bench/soak.py: each game minute merges, buys, four of the")
    s.add("# menu's pages, every other minute a stage played to its end, the rest of the minute on the menu;")
    s.add(f"# the two dumps at the end of a minute mark {WINDOW} frames for the watcher ({LONG_WINDOW} in the first and last).")
    s.wait(4)
    s.add(f"expect-visible {MENU}")
    for m in range(minutes):
        start = s.seconds
        s.add(f"# minute {m + 1}")
        s.back()
        s.back()
        for a, b in PAIRS:
            s.add(f"drag {SLOT}{a} {SLOT}{b}", 12 / 60)
            s.wait(0.6)
        for _ in range(3):
            s.tapxy(BUY)
            s.wait(0.5)
        for k in range(4):
            s.tapxy(PAGES[(m * 4 + k) % len(PAGES)])
            s.wait(1.5)
            s.back()
        if m % 2 == 1 and rows:
            sid, words, blanks, idioms = rows.pop(0)
            # One big hint for each idiom with a blank: the focus moves on to the next.
            hints = sum(1 for run in idioms if any(i in blanks for i in run))
            s.add(f"# stage {sid}: {','.join(''.join(words[i] for i in run) for run in idioms)}, {hints} with blanks")
            s.tapxy(PLAY)
            s.wait(4)
            # A big hint (the player's free ones) fills the idiom in focus.
            for _ in range(hints):
                s.tapxy(BIG_HINT)
                s.wait(1.5)
            s.wait(4)
            s.tapxy(ACCEPT)
            s.wait(3)
            # The gift or offer that may follow a stage.
            s.back()
        rest = 60 - WINDOW / 60 - (s.seconds - start)
        if rest > 0:
            s.wait(round(rest, 2))
        frames = LONG_WINDOW if m in (0, minutes - 1) else WINDOW
        s.add(f"dump {marks}/m{m + 1:03d}-a-{frames}.json")
        s.add(f"frames {frames}", frames / 60)
        s.add(f"dump {marks}/m{m + 1:03d}-b.json")
    # A minute with a stage runs over its 60 s: the whole is a little more than the minutes.
    s.lines.insert(3, f"# game time: {s.seconds / 60:.0f} min in {minutes} rounds, {s.seconds * 60:.0f} frames")
    with open(out, "w", encoding="utf-8") as f:
        f.write("\n".join(s.lines) + "\n")


# inotify, for a mark's time without polling.
IN_CLOSE_WRITE = 0x8


def watch(pid, marks, out):
    libc = ctypes.CDLL(None, use_errno=True)
    fd = libc.inotify_init()
    libc.inotify_add_watch(fd, marks.encode(), IN_CLOSE_WRITE)
    task = f"/proc/{pid}/task/{pid}"
    with open(out, "w", encoding="utf-8") as o:
        while True:
            import select
            ready, _, _ = select.select([fd], [], [], 0.5)
            if not ready:
                if not os.path.exists(task):
                    return
                continue
            buf = os.read(fd, 65536)
            # The main thread's CPU first: the game runs on while this reads the rest.
            names = []
            i = 0
            while i < len(buf):
                _, _, _, length = struct.unpack_from("iIII", buf, i)
                names.append(buf[i + 16:i + 16 + length].rstrip(b"\0").decode())
                i += 16 + length
            try:
                with open(task + "/schedstat") as f:
                    cpu_ns = int(f.read().split()[0])
                with open(f"/proc/{pid}/status") as f:
                    rss = next(int(l.split()[1]) for l in f if l.startswith("VmRSS:"))
            except (OSError, StopIteration):
                return
            for name in names:
                o.write(f"{name} {time.time():.6f} {cpu_ns} {rss}\n")
            o.flush()


def table(samples, marks, label, prefs=None, expected=0):
    """Per minute: frame CPU and wall over the window, RSS, the UI tree's size, what stood over the menu."""
    at = {}
    with open(samples, encoding="utf-8") as f:
        for line in f:
            name, wall, cpu, rss = line.split()
            at[name] = (float(wall), int(cpu), int(rss))
    starts = {int(n[1:4]): (int(n.split("-")[2].split(".")[0]), at[n]) for n in at if n.startswith("m") and "-a-" in n}
    minutes = []
    m = 1
    while m in starts and f"m{m:03d}-b.json" in at:
        (frames, a), b = starts[m], at[f"m{m:03d}-b.json"]
        try:
            with open(os.path.join(marks, f"m{m:03d}-b.json"), encoding="utf-8") as f:
                tree = json.load(f)
        except (OSError, ValueError):
            tree = []
        active = sum(1 for e in tree if e.get("active"))
        over = [e["path"].split("/")[2] for e in tree
                if e["path"].count("/") == 2 and e.get("visible") and e["path"].split("/")[1] in ("FixedRoot", "PopupRoot")
                and e["path"].split("/")[2] not in ("UIMainMenu", "UIWeakGuide", "UIMoneyGroup", "UIMoneyEffect", "UIScreenHint")]
        minutes.append((m, (b[1] - a[1]) / frames / 1000, (b[0] - a[0]) / frames * 1e6, b[2] / 1024, len(tree), active, over,
                        frames, b[1] - a[1]))
        m += 1
    print(f"-- {label}: minute, frames timed, frame CPU us (main thread, in 4 ms ticks), frame wall us, RSS MiB, UI elements (active), over the menu")
    for x in minutes:
        print(f"   {x[0]:3d} {x[7]:6d} {x[1]:8.1f} {x[2]:8.1f} {x[3]:7.1f} {x[4]:5d} ({x[5]}) {','.join(x[6]) or '-'}")
    if prefs:
        try:
            with open(prefs, encoding="utf-8") as f:
                p = json.loads(json.load(f)["PlayerData"])
            print(f"   stages cleared: {p['iPassStage'] - FIRST_STAGE}; board at the end: {p['curItemGunId']}")
        except (OSError, ValueError, KeyError) as e:
            print(f"   no saved record to read ({e})")
    if len(minutes) < max(2, expected):
        print(f"SUMMARY {label}: {len(minutes)} of {expected} minutes sampled")
        return 1
    f, l = minutes[0], minutes[-1]
    print(f"SUMMARY {label}: minute {f[0]} -> {l[0]} ({f[7]} and {l[7]} frames): frame CPU {f[1]:.2f} -> {l[1]:.2f} us "
          f"(ratio {l[1] / f[1]:.2f}), frame wall {f[2]:.2f} -> {l[2]:.2f} us (ratio {l[2] / f[2]:.2f}), "
          f"RSS {f[3]:.0f} -> {l[3]:.0f} MiB (ratio {l[3] / f[3]:.2f}), UI elements {f[4]} -> {l[4]}")
    # The first minutes fill the pages' caches and pools; growth after them is what a leak shows.
    # Frame CPU over the ten windows together: one window alone is a few ticks.
    if len(minutes) >= 30:
        mid = lambda xs: sorted(xs)[len(xs) // 2]
        a, b = minutes[10:20], minutes[-11:-1]
        fa = sum(x[8] for x in a) / sum(x[7] for x in a) / 1000
        fb = sum(x[8] for x in b) / sum(x[7] for x in b) / 1000
        ra, rb = mid([x[3] for x in a]), mid([x[3] for x in b])
        ea, eb = mid([x[4] for x in a]), mid([x[4] for x in b])
        print(f"SUMMARY {label}: minutes 11-20 -> the ten before the last: frame CPU {fa:.2f} -> {fb:.2f} us (ratio {fb / fa:.2f}), "
              f"median RSS {ra:.1f} -> {rb:.1f} MiB (ratio {rb / ra:.3f}), UI elements {ea} -> {eb}")
    return 0


if __name__ == "__main__":
    cmd, args = sys.argv[1], sys.argv[2:]
    if cmd == "seed":
        seed(*args)
    elif cmd == "script":
        script(args[0], int(args[1]), args[2], args[3])
    elif cmd == "watch":
        watch(int(args[0]), args[1], args[2])
    elif cmd == "table":
        sys.exit(table(args[0], args[1], args[2], args[3] if len(args) > 3 else None, int(args[4]) if len(args) > 4 else 0))
    else:
        sys.exit(__doc__)
