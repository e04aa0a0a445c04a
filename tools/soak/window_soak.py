#!/usr/bin/env python3
"""Random play in the real window through one long session, with the memory read every minute.

usage: window_soak.py GLENNOR_PROGRAM MINUTES [PORT] [LIMIT_MIB]
Starts the program in a 1280x720 Xvfb of its own, on PORT and PORT+1 (27200 unless given) and a new data folder, and lets
xdotool press, click, hold, drag, type and resize all over it: half of the clicks go to a bright pixel of the picture, which is
where buttons are, and the custom folder holds a picture, a sound and a broken JPEG whose names it types. It never quits on
purpose: the back key is held back while the title's quit button shows. Each minute it prints
the resident memory, the part of it that is anonymous, the peak, and what it is made of: the collector's heap, large blocks
(with software GL, the textures and the window's buffers), the C heap, small blocks, and files mapped (code, fonts, the shared
picture). It fails if the resident memory ends more than
LIMIT_MIB (10) above where it stood after ten minutes, or if the game ends before its time.
SOAK_DISPLAY=N takes display :N in place of the first free one. Needs Debian's xvfb, xdotool and imagemagick.
"""
import math, os, random, shutil, signal, struct, subprocess, sys, tempfile, time, zlib

GLENNOR, MINUTES = sys.argv[1], float(sys.argv[2])
PORT = int(sys.argv[3]) if len(sys.argv) > 3 else 27200
LIMIT = float(sys.argv[4]) if len(sys.argv) > 4 else 10
WIDTH, HEIGHT = 1280, 720
SETTLED_MINUTE = 10
QUIT_ICON = (62, 47)  # from the top right corner: white while the title shows its quit button
SIZES = [(1280, 720), (960, 720), (1280, 540), (800, 600), (1100, 700)]
WORDS = ["skin.png", "skin.jpg", "a.wav", "jump.mp3", "Marguerite", "雪儿", "nobody@example.com", "powder day", "x" * 40]


def memory(pid):
    fields = {}
    for line in open(f"/proc/{pid}/status"):
        key, _, value = line.partition(":")
        fields[key] = value.strip()
    anonymous = 0
    for line in open(f"/proc/{pid}/smaps_rollup"):
        if line.startswith("Anonymous:"):
            anonymous = int(line.split()[1]) / 1024
    return int(fields["VmRSS"].split()[0]) / 1024, anonymous, int(fields["VmHWM"].split()[0]) / 1024


def parts(pid):
    """What the resident memory is made of, in MiB: neighbouring anonymous mappings are taken together, so that the collector's
    reservation (gigabytes of address space) stands as one, and the C library's thread heaps as the 64 MiB blocks they are."""
    spans = []
    for line in open(f"/proc/{pid}/smaps"):
        head = line.split()
        if "-" in head[0] and not head[0].endswith(":"):
            start, end = (int(x, 16) for x in head[0].split("-"))
            name = head[5] if len(head) > 5 else ""
            if name == "" and spans and spans[-1][2] == "" and spans[-1][1] == start:
                spans[-1][1] = end
            else:
                spans.append([start, end, name, 0])
        elif head[0] == "Rss:":
            spans[-1][3] += int(head[1]) / 1024
    made = {"collector": 0, "large blocks": 0, "C heap": 0, "small blocks": 0, "files": 0}
    for start, end, name, resident in spans:
        size = end - start
        if name == "":
            kind = ("collector" if size >= 1 << 32 else "C heap" if start % (64 << 20) == 0 and size <= 64 << 20
                    else "large blocks" if size >= 1 << 20 else "small blocks")
        else:
            kind = "C heap" if name == "[heap]" else "files" if name.startswith("/") else "small blocks"
        made[kind] += resident
    return ", ".join(f"{kind} {value:.1f}" for kind, value in made.items())


def png(width, height):
    """A picture that loads: stripes of colour."""
    rows = b"".join(b"\0" + b"".join(bytes((x * 7 % 256, y * 5 % 256, 200, 255)) for x in range(width)) for y in range(height))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(rows)) + chunk(b"IEND", b""))


def wav(seconds, rate=22050):
    """A sound that loads: a low hum."""
    samples = b"".join(struct.pack("<h", int(8000 * math.sin(i / rate * 2 * math.pi * 220))) for i in range(seconds * rate))
    return (b"RIFF" + struct.pack("<I", 36 + len(samples)) + b"WAVEfmt " + struct.pack("<IHHIIHH", 16, 1, 1, rate, rate * 2, 2, 16)
            + b"data" + struct.pack("<I", len(samples)) + samples)


def main():
    # Ended from outside, it still closes the game and its screen.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(3))
    folder = tempfile.mkdtemp(prefix="glennor-soak-")
    custom = os.path.join(folder, "data", "Custom")
    os.makedirs(os.path.join(custom, "Audios"))
    with open(os.path.join(custom, "skin.jpg"), "wb") as broken:
        broken.write(b"\xff\xd8\xff\xe0\x00\x10JFIF\x00\x01\x01\x00\x00")
    with open(os.path.join(custom, "skin.png"), "wb") as skin:
        skin.write(png(256, 256))
    with open(os.path.join(custom, "Audios", "a.wav"), "wb") as sound:
        sound.write(wav(2))
    screen = ["-screen", "0", f"{WIDTH}x{HEIGHT}x24"]
    if "SOAK_DISPLAY" in os.environ:
        display = ":" + os.environ["SOAK_DISPLAY"]
        xvfb = subprocess.Popen(["Xvfb", display, *screen], stderr=subprocess.DEVNULL)
        # A loaded machine may take a while to open the screen, and a game started before that finds no display.
        socket = f"/tmp/.X11-unix/X{os.environ['SOAK_DISPLAY']}"
        for _ in range(100):
            if os.path.exists(socket) or xvfb.poll() is not None:
                break
            time.sleep(0.1)
    else:
        xvfb = subprocess.Popen(["Xvfb", "-displayfd", "1", *screen], stdout=subprocess.PIPE)
        display = ":" + xvfb.stdout.readline().decode().strip()
    env = {**os.environ, "DISPLAY": display, "ALSOFT_DRIVERS": "null"}
    errors = open(os.path.join(folder, "stderr.txt"), "wb")
    proc = subprocess.Popen([GLENNOR, "--data-dir", folder, "--size", f"{WIDTH}x{HEIGHT}", "--game-port", str(PORT),
                             "--web-port", str(PORT + 1)], env=env, stdout=subprocess.DEVNULL, stderr=errors)
    rng = random.Random(int(os.environ.get("SOAK_SEED", "1")))

    def xdo(*args):
        subprocess.run(["xdotool", *args], env=env, check=False, stderr=subprocess.DEVNULL)

    def picture():
        raw = subprocess.run(["import", "-window", "root", "rgb:-"], env=env, capture_output=True).stdout
        return raw if len(raw) == WIDTH * HEIGHT * 3 else None

    def pixel(raw, x, y):
        i = (y * WIDTH + x) * 3
        return raw[i], raw[i + 1], raw[i + 2]

    window = [WIDTH, HEIGHT]

    def bright(raw):
        """A pixel of a button's colour: strong, and neither snow nor sky."""
        for _ in range(200):
            x, y = rng.randrange(window[0]), rng.randrange(window[1])
            r, g, b = pixel(raw, x, y)
            if max(r, g, b) - min(r, g, b) > 110 and not (b > r and b > g):
                return x, y
        return rng.randrange(window[0]), rng.randrange(window[1])

    def act(raw):
        roll = rng.random()
        width, height = window
        x, y = bright(raw) if raw and rng.random() < 0.5 else (rng.randrange(width), rng.randrange(height))
        title = raw is None or pixel(raw, width - QUIT_ICON[0], QUIT_ICON[1]) == (255, 255, 255)
        if title and x > width - 140 and y < 140:
            return
        x, y = str(x), str(y)
        if roll < 0.55:
            xdo("mousemove", x, y, "click", "1")
        elif roll < 0.65:
            xdo("mousemove", x, y, "mousedown", "1", "sleep", f"{rng.uniform(0.1, 1.2):.2f}", "mouseup", "1")
        elif roll < 0.70:
            xdo("mousemove", x, y, "mousedown", "1", "mousemove", str(rng.randrange(WIDTH)), str(rng.randrange(HEIGHT)),
                "mouseup", "1")
        elif roll < 0.72:
            # The window is resized by its corner, as a player drags it.
            window[:] = rng.choice(SIZES)
            xdo("search", "--name", "^Glennor$", "windowsize", str(window[0]), str(window[1]))
        elif roll < 0.88:
            key = rng.choice(["Escape", "Return", "space", "space", "BackSpace", "Tab"])
            if not (key == "Escape" and title):
                xdo("key", key)
        else:
            xdo("type", "--delay", "20", rng.choice(WORDS))
        time.sleep(rng.uniform(0.05, 0.5))

    resident = []
    try:
        time.sleep(6)
        xdo("mousemove", "640", "400", "click", "1")
        time.sleep(3)
        start = time.time()
        while time.time() - start < MINUTES * 60 and proc.poll() is None:
            if time.time() >= start + len(resident) * 60:
                rss, anonymous, peak = memory(proc.pid)
                resident.append(rss)
                print(f"minute {len(resident) - 1}: resident {rss:.1f} MiB, anonymous {anonymous:.1f} MiB, peak {peak:.1f} MiB"
                      f" ({parts(proc.pid)})", flush=True)
            act(picture())
        if proc.poll() is not None:
            print(f"The game ended early, with {proc.returncode}; its screen "
                  + ("was still open." if xvfb.poll() is None else f"had closed, with {xvfb.returncode}."), flush=True)
            for name in ["stderr.txt", os.path.join("logs", "glennor.log")]:
                if os.path.exists(os.path.join(folder, name)):
                    with open(os.path.join(folder, name), errors="replace") as lines:
                        print(f"last of {name}:", *lines.readlines()[-8:], sep="\n  ", flush=True)
            return 2
        rss, anonymous, peak = memory(proc.pid)
        growth = rss - resident[min(SETTLED_MINUTE, len(resident) - 1)]
        print(f"end: resident {rss:.1f} MiB, anonymous {anonymous:.1f} MiB, peak {peak:.1f} MiB; "
              f"{growth:+.1f} MiB since minute {SETTLED_MINUTE}", flush=True)
        return 1 if growth > LIMIT else 0
    finally:
        if proc.poll() is None:
            proc.terminate()
            try:
                proc.wait(10)
            except subprocess.TimeoutExpired:
                proc.kill()
                proc.wait()
        xvfb.terminate()
        xvfb.wait()
        if os.environ.get("SOAK_KEEP"):
            print(f"data folder: {folder}", flush=True)
        else:
            shutil.rmtree(folder, True)


sys.exit(main())
