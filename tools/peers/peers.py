#!/usr/bin/env python3
"""Plays Glennor and two peer games back to back in software GL at 1280x720, and compares what a second of play costs.

usage: peers.py GLENNOR_PROGRAM [ROUNDS] [SECONDS]    (the built or published Glennor.Desktop executable)
Set PEERS_PORT to give Glennor that game port and the next as its web port, away from another game that is hosting. On a
machine without a sound card all three get OpenAL's silent device.
Needs Debian's xvfb, xdotool, imagemagick, supertux and extremetuxracer. Each game runs in its own Xvfb with Mesa's
frame-time dump, and xdotool presses its keys. Per round and game it prints frames a second, the 99th-percentile
frame, CPU seconds per second of play (all threads, llvmpipe's included) and the peak resident memory.
Times are this machine's: only the ratios in one run mean anything.
"""
import json, os, shutil, statistics, subprocess, sys, tempfile, time

GLENNOR, ROUNDS, SECONDS = sys.argv[1], int(sys.argv[2]) if len(sys.argv) > 2 else 3, float(sys.argv[3]) if len(sys.argv) > 3 else 20
SHOTS = os.environ.get("PEER_SHOTS")
LEVEL = "/usr/share/games/supertux2/levels/world1/welcome_antarctica.stl"


def cpu(pid):
    fields = open(f"/proc/{pid}/stat").read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / os.sysconf("SC_CLK_TCK")


def hwm(pid):
    for line in open(f"/proc/{pid}/status"):
        if line.startswith("VmHWM"):
            return int(line.split()[1]) / 1024


def xdo(env, *args):
    subprocess.run(["xdotool", *args], env=env, check=False)


def glennor(env, folder):
    port = os.environ.get("PEERS_PORT")
    ports = ["--game-port", port, "--web-port", str(int(port) + 1)] if port else []
    proc = subprocess.Popen([GLENNOR, "--data-dir", folder, "--size", "1280x720", *ports], env=env,
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(4); xdo(env, "mousemove", "640", "400", "click", "1")
    time.sleep(2); xdo(env, "key", "Escape"); time.sleep(0.5); xdo(env, "key", "Return")
    return proc, lambda: xdo(env, "key", "space")


def supertux(env, folder):
    env = {**env, "XDG_DATA_HOME": folder, "XDG_CONFIG_HOME": folder, "HOME": folder}
    proc = subprocess.Popen(["/usr/games/supertux2", "--window", "--geometry", "1280x720", "--renderer", "opengl",
                             "--disable-sound", LEVEL], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(4)
    return proc, lambda: xdo(env, "keydown", "Right", "sleep", "0.3", "key", "space", "sleep", "0.4", "keyup", "Right")


def drawn(env):
    """How many frames the game in this screen has drawn so far."""
    dump = os.path.join(env["GALLIUM_HUD_DUMP_DIR"], "frametime_(ms)")
    return len(open(dump).read().split()) if os.path.exists(dump) else 0


def etr(env, folder):
    env = {**env, "HOME": folder, "SDL_AUDIODRIVER": "dummy"}
    os.makedirs(f"{folder}/.etr", exist_ok=True)
    proc = subprocess.Popen(["/usr/games/etr"], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    deadline = time.time() + 60
    while drawn(env) < 40 and time.time() < deadline:  # its menus draw only once it has loaded
        time.sleep(0.5)
    time.sleep(1)
    for key in ["Return", "Down", "Return", "Return"]:  # the player, Practice, the first course, Race!
        xdo(env, "key", key); time.sleep(1.5)
    time.sleep(4)
    return proc, lambda: xdo(env, "keydown", "Up", "sleep", "0.5", "keyup", "Up")


def measure(start):
    folder, hud = tempfile.mkdtemp(), tempfile.mkdtemp()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24"], stdout=subprocess.PIPE)
    env = {**os.environ, "DISPLAY": ":" + xvfb.stdout.readline().decode().strip(), "vblank_mode": "0",
           "GALLIUM_HUD": "frametime", "GALLIUM_HUD_DUMP_DIR": hud, "GALLIUM_HUD_PERIOD": "0.25"}
    if not os.path.exists("/dev/snd"):
        # Without a sound card every game gets OpenAL's silent device: Extreme Tux Racer would otherwise stall on its loading
        # screen, printing errors.
        env.setdefault("ALSOFT_DRIVERS", "null")
    proc = None
    try:
        proc, press = start(env, folder)
        time.sleep(2)
        dump = os.path.join(hud, "frametime_(ms)")
        skip = len(open(dump).read().split()) if os.path.exists(dump) else 0
        c0, t0, shot = cpu(proc.pid), time.time(), False
        while time.time() - t0 < SECONDS:
            press(); time.sleep(1.0)
            if SHOTS and time.time() - t0 > SECONDS / 2 and not shot:
                shot = subprocess.run(["import", "-window", "root", f"{SHOTS}/{start.__name__}.png"], env=env).returncode == 0
        c1, t1, peak = cpu(proc.pid), time.time(), hwm(proc.pid)
        if proc.poll() is not None or peak is None:
            return None  # it ended early: this round says nothing
        frames = [float(x) for x in open(dump).read().split()[skip:]] if os.path.exists(dump) else []
    finally:
        if proc and proc.poll() is None:
            proc.terminate()
            try: proc.wait(8)
            except subprocess.TimeoutExpired: proc.kill(); proc.wait()
        xvfb.terminate(); xvfb.wait()
        shutil.rmtree(folder, True); shutil.rmtree(hud, True)
    frames.sort()
    return {"fps": round(len(frames) / (t1 - t0), 1) if frames else 0,
            "p99ms": round(frames[int(0.99 * (len(frames) - 1))], 1) if frames else None,
            "cpuPerSecond": round((c1 - c0) / (t1 - t0), 2), "peakMiB": round(peak)}


results = {name: [] for name in ("glennor", "supertux", "etr")}
for _ in range(ROUNDS):
    for name, start in (("glennor", glennor), ("supertux", supertux), ("etr", etr)):
        figures = measure(start)
        print(name, figures or "ended early", flush=True)
        if figures and figures["fps"]:
            results[name].append(figures)
print(json.dumps({name: {k: statistics.median(r[k] for r in rs) for k in rs[0]} if rs else {}
                  for name, rs in results.items()}))
