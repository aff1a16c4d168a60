#!/usr/bin/env python3
"""Closes the game's window again and again, the way a player does, and times each close.

Run it inside an X server (xvfb-run), optionally with a window manager already running:

    xvfb-run -a -s "-screen 0 800x1400x24" sh -c 'openbox & sleep 1; tools/close-harness/closes.py --profile SEED'

SEED is a profile past the tutorial with characters on the board (the "economy-popups" one that
GAME_TEST_PROFILES=DIR ./test --filter PopupScriptTests leaves); the game is the built one
(./play builds it), xclose.c beside this script is built with cc (libx11-dev). Each trial starts the built game
on a fresh copy, brings it into a state with the real mouse (xdotool), then asks the window to
close in one of these ways: a WM_DELETE_WINDOW message sent straight to the window ("message"),
the window manager's Alt+F4 ("altf4"), a click on the frame's close button ("button"), the
window manager's close asked for as a task bar does ("wmctrl"), or the window destroyed from
outside as xdotool windowclose does ("destroy", not a close request at all). A close
the game did not end on within --limit seconds counts as dropped; a second close is sent then.
One line a trial: times from the close (ms) to the window unmapped and destroyed, the process
gone, and the game's own log lines about the close.
"""
import argparse
import datetime
import os
import random
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
GAME = os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/Desktop")
CANVAS_W, CANVAS_H = 750, 1334

# Canvas points of the main menu (from a dump of its UI tree).
SHOP = (202, 1237)
SHOP_CLOSE = (681, 190)
SLOT0 = (100, 467)
SLOT1 = (283, 467)
SLOT5 = (283, 687)

HELPERS = []  # other programs a state started, ended with the trial

STATES = ["starting", "idle", "popup-open", "page-opening", "after-popup", "mid-drag", "after-merge", "saving", "minimised", "unfocused"]


def now():
    return time.time()


def xdo(*args):
    subprocess.run(["xdotool", *map(str, args)], check=False)


def geometry(window):
    out = subprocess.run(["xwininfo", "-id", window], capture_output=True, text=True).stdout
    vals = {}
    for line in out.splitlines():
        line = line.strip()
        for key in ("Absolute upper-left X", "Absolute upper-left Y", "Width", "Height"):
            if line.startswith(key + ":"):
                vals[key] = int(line.split(":")[1])
    return vals["Absolute upper-left X"], vals["Absolute upper-left Y"], vals["Width"], vals["Height"]


class Window:
    def __init__(self, wid):
        self.wid = wid
        self.x, self.y, self.w, self.h = geometry(wid)
        self.scale = min(self.w / CANVAS_W, self.h / CANVAS_H)
        self.ox = (self.w - CANVAS_W * self.scale) / 2
        self.oy = (self.h - CANVAS_H * self.scale) / 2

    def screen(self, p):
        return int(self.x + self.ox + p[0] * self.scale), int(self.y + self.oy + p[1] * self.scale)

    def click(self, p):
        x, y = self.screen(p)
        xdo("mousemove", x, y)
        time.sleep(0.05)
        xdo("click", 1)

    def press(self, p):
        x, y = self.screen(p)
        xdo("mousemove", x, y)
        time.sleep(0.05)
        xdo("mousedown", 1)

    def drag_to(self, p, steps=8):
        x0, y0 = map(int, subprocess.run(["xdotool", "getmouselocation"], capture_output=True, text=True).stdout.replace(":", " ").split()[1:4:2])
        x1, y1 = self.screen(p)
        for i in range(1, steps + 1):
            xdo("mousemove", x0 + (x1 - x0) * i // steps, y0 + (y1 - y0) * i // steps)
            time.sleep(0.02)


def enter(state, win, rng):
    """Brings the game into the state; returns a note of what was done."""
    if state in ("idle", "starting"):
        return ""
    if state == "popup-open":
        win.click(SHOP)
        d = rng.uniform(0.6, 1.5)
        time.sleep(d)
        return f"shop open {d:.2f}s"
    if state == "page-opening":
        win.click(SHOP)
        d = rng.uniform(0.0, 0.35)
        time.sleep(d)
        return f"shop opening {d:.2f}s"
    if state == "after-popup":
        win.click(SHOP)
        time.sleep(1.2)
        win.click(SHOP_CLOSE)
        d = rng.uniform(0.0, 0.5)
        time.sleep(d)
        return f"shop closed {d:.2f}s"
    if state == "mid-drag":
        win.press(SLOT0)
        win.drag_to(SLOT5)
        d = rng.uniform(0.0, 0.3)
        time.sleep(d)
        return f"dragging {d:.2f}s"
    if state == "after-merge":
        win.press(SLOT0)
        win.drag_to(SLOT1)
        xdo("mouseup", 1)
        d = rng.uniform(0.0, 0.4)
        time.sleep(d)
        return f"merged {d:.2f}s"
    if state == "saving":
        # The record flushes once a second while it changes: a close lands near a flush.
        win.press(SLOT0)
        win.drag_to(SLOT1)
        xdo("mouseup", 1)
        d = rng.uniform(0.8, 1.3)
        time.sleep(d)
        return f"merged {d:.2f}s before"
    if state == "minimised":
        xdo("windowminimize", win.wid)
        time.sleep(0.5)
        return "minimised"
    if state == "unfocused":
        # Another window takes the focus, as a second program would.
        HELPERS.append(subprocess.Popen(["xmessage", "-geometry", "+0+0", "other"], stderr=subprocess.DEVNULL))
        time.sleep(0.6)
        xdo("search", "--sync", "--name", "xmessage", "windowactivate")
        time.sleep(0.3)
        return "unfocused"
    raise ValueError(state)


def close(way, win):
    """Asks the window to close; returns the time of the request and the watcher."""
    if way == "message":
        watcher = subprocess.Popen([XCLOSE, "close", win.wid, "20000"], stdout=subprocess.PIPE, text=True)
        first = watcher.stdout.readline()
        return stamp_of(first), watcher
    watcher = subprocess.Popen([XCLOSE, "watch", win.wid, "20000"], stdout=subprocess.PIPE, text=True)
    watcher.stdout.readline()
    t = now()
    if way == "altf4":
        xdo("key", "--clearmodifiers", "alt+F4")
    elif way == "wmctrl":
        # The window manager's close as a task bar or a pager asks for it (_NET_CLOSE_WINDOW).
        subprocess.run(["wmctrl", "-i", "-c", win.wid])
    elif way == "destroy":
        # What xdotool windowclose does: the window is destroyed under the game's feet.
        xdo("windowclose", win.wid)
    elif way == "button":
        # The frame's close button: the top-right corner of the title bar.
        xdo("mousemove", win.x + win.w - 9, win.y - 10)
        xdo("click", 1)
    return t, watcher


def stamp_of(line):
    hms = line.split()[0]
    day = datetime.datetime.now(datetime.timezone.utc).date()
    t = datetime.datetime.strptime(f"{day} {hms}", "%Y-%m-%d %H:%M:%S.%f").replace(tzinfo=datetime.timezone.utc)
    return t.timestamp()


def log_lines(profile, since):
    path = os.path.join(profile, "logs", "game.log")
    out = []
    try:
        with open(path, encoding="utf-8", errors="replace") as f:
            for line in f:
                if " host: " not in line and "[Error]" not in line and "[Warning]" not in line:
                    continue
                try:
                    t = datetime.datetime.strptime(line[:23], "%Y-%m-%d %H:%M:%S.%f").replace(tzinfo=datetime.timezone.utc).timestamp()
                except ValueError:
                    continue
                if t >= since - 0.5:
                    out.append(f"{(t - since) * 1000:+.0f}ms {line[24:].strip()}")
    except FileNotFoundError:
        pass
    return out


def trial(n, state, way, seed, limit, rng, keep):
    profile = tempfile.mkdtemp(prefix=f"closes-{n}-")
    shutil.rmtree(profile)
    shutil.copytree(seed, profile)
    env = dict(os.environ, TZ="UTC", SDL_VIDEODRIVER="x11", ALSOFT_DRIVERS=os.environ.get("ALSOFT_DRIVERS", "null"))
    out = open(os.path.join(tempfile.gettempdir(), f"closes-{n}.out"), "w")
    game = subprocess.Popen([GAME, "--profile", profile, "--lang", "40"], stdout=out, stderr=subprocess.STDOUT, env=env)
    try:
        wid = subprocess.run([XCLOSE, "find", str(game.pid), "30000"], capture_output=True, text=True).stdout.strip()
        if not wid:
            return f"{n:3} {state:12} {way:7} NO WINDOW"
        # "starting" closes the window as soon as it shows, while the game still loads its menu.
        time.sleep(rng.uniform(0.0, 0.8) if state == "starting" else rng.uniform(2.5, 4.0))
        win = Window(wid)
        note = enter(state, win, rng)
        asked, watcher = close(way, win)
        gone = None
        try:
            game.wait(timeout=limit)
            gone = now()
        except subprocess.TimeoutExpired:
            pass
        unmapped = destroyed = None
        if gone is None:
            verdict = "DROPPED"
            second = now()
            if way == "message":
                subprocess.run([XCLOSE, "close", wid, "100"], capture_output=True)
            else:
                close(way, win)
            try:
                game.wait(timeout=limit)
                verdict += f" (second close ended it in {(now() - second) * 1000:.0f} ms)"
            except subprocess.TimeoutExpired:
                verdict += " (second close did not end it either)"
        else:
            verdict = "ok"
        watcher.wait(timeout=25)
        for line in watcher.stdout:
            if " unmapped " in line:
                unmapped = stamp_of(line)
            if " destroyed " in line:
                destroyed = stamp_of(line)
        xdo("mouseup", 1)
        ms = lambda t: "-" if t is None else f"{(t - asked) * 1000:.0f}"
        lines = log_lines(profile, asked)
        saved = quit_saved(profile, asked)
        return (f"{n:3} {state:12} {way:7} {verdict:8} unmapped {ms(unmapped):>5} destroyed {ms(destroyed):>5} exit {ms(gone):>5}"
                f" rc={game.returncode} save={'yes' if saved else 'NO'} [{note}]\n      " + "\n      ".join(lines))
    finally:
        while HELPERS:
            h = HELPERS.pop()
            h.kill()
            h.wait()
        if game.poll() is None:
            game.kill()
            game.wait()
        out.close()
        if not keep:
            shutil.rmtree(profile, ignore_errors=True)


def quit_saved(profile, asked):
    try:
        return os.path.getmtime(os.path.join(profile, "prefs.json")) >= asked - 0.05
    except OSError:
        return False


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--profile", required=True)
    ap.add_argument("--states", default=",".join(STATES))
    ap.add_argument("--ways", default="message")
    ap.add_argument("--rounds", type=int, default=1)
    ap.add_argument("--limit", type=float, default=6.0)
    ap.add_argument("--seed", type=int, default=1)
    ap.add_argument("--keep", action="store_true")
    args = ap.parse_args()
    if "DISPLAY" not in os.environ:
        print("closes: no X display; run it under xvfb-run", file=sys.stderr)
        return 2
    rng = random.Random(args.seed)
    n = 0
    dropped = 0
    for _ in range(args.rounds):
        for state in args.states.split(","):
            for way in args.ways.split(","):
                n += 1
                line = trial(n, state, way, args.profile, args.limit, rng, args.keep)
                dropped += "DROPPED" in line
                print(line, flush=True)
    print(f"closes: {n} closes, {dropped} dropped")
    return 1 if dropped else 0


def build_xclose():
    """Builds the X client beside this script's source into a temporary folder (needs cc and libx11-dev)."""
    out = os.path.join(tempfile.gettempdir(), "closes-xclose")
    src = os.path.join(os.path.dirname(os.path.abspath(__file__)), "xclose.c")
    if not os.path.exists(out) or os.path.getmtime(out) < os.path.getmtime(src):
        subprocess.run(["cc", "-O1", "-o", out, src, "-lX11"], check=True)
    return out


XCLOSE = os.environ.get("XCLOSE") or build_xclose()

if __name__ == "__main__":
    sys.exit(main())
