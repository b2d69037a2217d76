#!/usr/bin/env python3
"""The game's real window against a bare Raylib-cs window, under Xvfb with Mesa's software OpenGL (llvmpipe).

Plays every route of tools/screenshots/routes/ one after another in ONE game process (fixed 1/60 s steps), then
again without the routes' screenshots (a player who takes none), samples its resident memory and CPU, measures still screens, start times and tap-to-answer latency on the real clock, and
prints one table for the game and the bare window.

Usage: python3 bench/window-table.py [--game DIR] [--bare DIR] [--skip-routes] [--sound] [--route-cpu] [--label NAME]
  --game DIR   a built game folder holding talvir (default: a Release build of this tree under /tmp)
  --bare DIR   a built bench/BareWindow folder (default: a Release build under /tmp)
  --route-cpu  only the routes, on the real clock and without their screenshots: CPU, frames drawn, the longest
               frame and the most pixels per route (and in the end game's shelter, blast and ending)
Runs under $DISPLAY, or starts its own Xvfb when DISPLAY is unset. Needs Linux (/proc), Xvfb, libXtst and xwininfo
(Debian: xvfb libxtst6 x11-utils).
"""
import argparse, ctypes, os, re, shutil, statistics, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
ROUTES = os.path.join(ROOT, "tools", "screenshots", "routes")
SAVES = os.path.join(ROOT, "tools", "screenshots", "saves")
TICK = os.sysconf("SC_CLK_TCK")
PAGE_MB = 1 / 1024  # VmRSS is in kB


class Run:
    """A process whose stdout lines (with their arrival times) and /proc figures are recorded while it runs."""

    def __init__(self, argv, env, period=0.05, on_line=None, on_sample=None):
        self.proc = subprocess.Popen(argv, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
        self.start = time.monotonic()
        self.lines, self.samples = [], []  # (t, line), (t, rss_mb, cpu_s, hwm_mb)
        self.on_line = on_line
        reader = threading.Thread(target=self._read, daemon=True)
        reader.start()
        while self.proc.poll() is None:
            s = self._sample()
            if s:
                self.samples.append(s)
                if on_sample: on_sample(self, s)
            time.sleep(period)
        reader.join(5)
        self.code = self.proc.returncode

    def _read(self):
        for line in self.proc.stdout:
            t = time.monotonic() - self.start
            self.lines.append((t, line.rstrip("\n")))
            if self.on_line: self.on_line(self, line)

    def _sample(self):
        try:
            with open(f"/proc/{self.proc.pid}/status") as f: status = f.read()
            with open(f"/proc/{self.proc.pid}/stat") as f: stat = f.read().rsplit(")", 1)[1].split()
        except (FileNotFoundError, ProcessLookupError, IndexError):
            return None
        rss, hwm = re.search(r"VmRSS:\s+(\d+)", status), re.search(r"VmHWM:\s+(\d+)", status)
        if not rss or not hwm: return None  # gone (a zombie has no memory left)
        rss, hwm = int(rss.group(1)) * PAGE_MB, int(hwm.group(1)) * PAGE_MB
        cpu = (int(stat[11]) + int(stat[12])) / TICK
        return (time.monotonic() - self.start, rss, cpu, hwm)

    def peak(self, t0=0, t1=1e9):
        return max((s[1] for s in self.samples if t0 <= s[0] <= t1), default=float("nan"))

    def hwm(self):
        return max((s[3] for s in self.samples), default=float("nan"))

    def cpu(self, t0, t1):
        """Share of one core used between two times of the run (by the samples nearest to them)."""
        inside = [s for s in self.samples if t0 <= s[0] <= t1]
        if len(inside) < 2: return float("nan")
        return (inside[-1][2] - inside[0][2]) / (inside[-1][0] - inside[0][0])

    def log(self):
        return "\n".join(l for _, l in self.lines)

    def check(self, what):
        if self.code != 0:
            sys.exit(f"{what} failed with exit code {self.code}:\n{self.log()[-3000:]}")
        return self


def smaps_breakdown(pid):
    """Resident MB by kind of mapping, from /proc/PID/smaps; None when the process is gone."""
    kinds = {}
    try:
        with open(f"/proc/{pid}/smaps") as f: text = f.read()
    except OSError:
        return None
    name = ""
    for line in text.splitlines():
        if re.match(r"[0-9a-f]+-[0-9a-f]+ ", line):
            parts = line.split(None, 5)
            name = parts[5] if len(parts) > 5 else ""
        elif line.startswith("Rss:"):
            base = os.path.basename(name)
            kind = ("C heap's main arena" if name == "[heap]" else "anonymous" if name == "" else "other" if name.startswith("[")
                    else "JIT code (mapped twice)" if "doublemapper" in name else "libLLVM" if "LLVM" in base
                    else "Mesa's driver" if "dri" in name or "gallium" in base else "managed assemblies" if base.endswith(".dll")
                    else "other libraries")
            kinds[kind] = kinds.get(kind, 0) + int(line.split()[1]) / 1024
    return kinds


def build(project, out):
    subprocess.run(["dotnet", "build", project, "-c", "Release", "-o", out, "-nologo", "-v", "q"], check=True,
                   stdout=subprocess.DEVNULL)
    return out


def display_env():
    env = dict(os.environ, LIBGL_ALWAYS_SOFTWARE="1", GALLIUM_DRIVER="llvmpipe", DOTNET_CLI_TELEMETRY_OPTOUT="1")
    xvfb = None
    if not env.get("DISPLAY"):
        r, w = os.pipe()
        xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(w), "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                pass_fds=[w], stderr=subprocess.DEVNULL)
        os.close(w)
        env["DISPLAY"] = ":" + os.read(r, 64).decode().strip()
        os.close(r)
    return env, xvfb


def sound_server(work, env):
    """A private PulseAudio server with a null sink, so the game opens a sound device as a player's would."""
    home = os.path.join(work, "pulse")
    os.makedirs(home, exist_ok=True)
    sock = os.path.join(home, "native")
    penv = dict(env, HOME=home, XDG_RUNTIME_DIR=home, XDG_CONFIG_HOME=home)
    server = subprocess.Popen(["pulseaudio", "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no",
                               "--load=module-null-sink sink_name=bench", f"--load=module-native-protocol-unix socket={sock} auth-anonymous=1"],
                              env=penv, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    for _ in range(400):
        if os.path.exists(sock): break
        time.sleep(0.05)
    env["PULSE_SERVER"] = "unix:" + sock
    return server


def parse_route(path):
    head = {"lang": "en", "scene": "ATTScene", "save": None}
    steps, end = [], 0.0
    for line in open(path, encoding="utf-8"):
        line = line.strip()
        m = re.match(r"#\s*(lang|scene|save):\s*(\S+)", line)
        if m: head[m.group(1)] = m.group(2)
        if not line or line.startswith("#"): continue
        t, rest = line.split(None, 1)
        if rest == "quit":
            end = float(t)
            continue
        steps.append((float(t), rest))
    return head, steps, end or (steps[-1][0] + 0.5)


def consented(data):
    """A data folder whose player has answered the advert question already (the title comes at once)."""
    os.makedirs(data, exist_ok=True)
    return data


def game_argv(game, data, *more):
    return [os.path.join(game, "talvir"), "--data-dir", data, "--lang", "en", "--stats", *more]


def script(work, name, lines):
    path = os.path.join(work, name + ".txt")
    with open(path, "w") as f: f.write("\n".join(lines) + "\n")
    return path


def first_frame(run):
    m = re.search(r"First frame shown ([\d.]+) s", run.log())
    return float(m.group(1)) if m else float("nan")


def stats(run):
    """The game's once-a-second debug lines: game time, frames, drawn, screens, cpu_ms, ..."""
    out = []
    for _, line in run.lines:
        m = re.search(r"stats t=([\d.]+) frames=(\d+) drawn=(\d+) screens=([\d.]+) cpu_ms=(\d+)", line)
        if m: out.append((float(m.group(1)), int(m.group(2)), int(m.group(3)), float(m.group(4)), int(m.group(5))))
    return out


class XTest:
    """Clicks through the X server's test extension, as a mouse would."""

    def __init__(self, display):
        self.x = ctypes.CDLL("libX11.so.6")
        self.t = ctypes.CDLL("libXtst.so.6")
        self.x.XOpenDisplay.restype = ctypes.c_void_p
        self.d = ctypes.c_void_p(self.x.XOpenDisplay(display.encode()))
        if not self.d: raise RuntimeError("cannot open the display for XTest")

    def move(self, x, y):
        self.t.XTestFakeMotionEvent(self.d, -1, int(x), int(y), 0)
        self.x.XFlush(self.d)

    def button(self, down):
        self.t.XTestFakeButtonEvent(self.d, 1, bool(down), 0)
        self.x.XFlush(self.d)


def window_origin(env):
    out = subprocess.run(["xwininfo", "-root", "-tree"], env=env, capture_output=True, text=True).stdout
    for line in out.splitlines():
        if "Escape from TALVIR" in line:
            m = re.search(r"\s\d+x\d+\+(-?\d+)\+(-?\d+)\s+\+(-?\d+)\+(-?\d+)", line)
            if m: return int(m.group(3)), int(m.group(4))
    return None


def latency(game, env, work, data):
    """Clicks on the title's credits button and its close mark on a still title; median ms to the answering frame."""
    path = script(work, "latency", ["30 quit"])
    results, xt = [], XTest(env["DISPLAY"])
    # Canvas to window pixels at 540 x 960 (scale 0.5, origin at the centre, y up).
    credit, close = (180, -740), (400, 672)
    state = {"origin": None}

    def clicks():
        time.sleep(4)
        o = window_origin(env)
        if o is None: return
        for _ in range(5):
            for cx, cy in (credit, close):
                px, py = o[0] + 270 + cx * 0.5, o[1] + 480 - cy * 0.5
                xt.move(px, py)
                time.sleep(0.3)
                xt.button(True)
                time.sleep(0.05)
                t0 = time.monotonic_ns()
                xt.button(False)
                state.setdefault("ups", []).append(t0)
                time.sleep(1.2)
        state["done"] = True

    threading.Thread(target=clicks, daemon=True).start()
    run = Run(game_argv(game, data, "--scene", "TitleScene", "--real-time", "--script", path), env)
    answers = [int(m) for m in re.findall(r"answer ns=(\d+)", run.log())]
    for up in state.get("ups", []):
        after = [a for a in answers if a > up]
        if after: results.append((after[0] - up) / 1e6)
    return statistics.median(results) if results else float("nan"), len(results)


# More screens a player meets, on the real clock, each with the seconds of the run in which its CPU is read. The
# sensor light of the right wall blinks (it moves); under a panel that covers it, it does not show.
SURVEY = [
    "3.0 tap Title_Panel/Icon_Row/Credit_Btn", "7.5 tap Credit_Panel/Close_Mark", "8.0 tap Title_Panel/NewGame_Btn",
    "13.0 tap NewGame_Panel/Play_Btn", "17.5 tap EG_Main/EG_ViewPanel/View_Root/EV_Last_Exit/Last_Exit_Door",
    "26.5 tap EG_Main/EG_ViewPanel/View_Root/EV_Room_Front/VIEW_Face_Statue", "31.0 tap EG_Main/EG_ViewUIPanel/Nav_Back",
    "32.0 tap Menu_Bar/Hint_Btn", "36.5 tap EG_Main/EG_HintPanel/Hint_Close", "37.5 tap Menu_Bar/HowToPlay_Btn",
    "42.0 tap HowToPlay_Panel/Page_1", "42.5 tap HowToPlay_Panel/Page_2", "43.0 tap HowToPlay_Panel/Page_3",
    "43.5 tap HowToPlay_Panel/Page_4", "44.5 tap Menu_Bar/Home_Btn", "49.0 tap BackToTitle_Popup/Window/No",
    "50.0 tap EG_Main/EG_ViewUIPanel/Nav_Right", "54.5 tap Menu_Bar/HowToPlay_Btn", "59.0 tap HowToPlay_Panel/Page_1",
    "59.5 tap HowToPlay_Panel/Page_2", "60.0 tap HowToPlay_Panel/Page_3", "60.5 tap HowToPlay_Panel/Page_4",
    "61.5 tap Menu_Bar/Hint_Btn", "66.0 tap EG_Main/EG_HintPanel/Hint_Close", "66.5 tap Menu_Bar/Home_Btn",
    "71.0 tap BackToTitle_Popup/Window/Yes", "74.0 tap Title_Panel/LoadGame_Btn", "79.5 quit"]
SURVEY_SCREENS = {
    "title: credits panel": (5.0, 7.0), "title: new game panel": (10.5, 12.5),
    "a close-up, nothing selected (the face statue)": (28.0, 30.5), "hint panel": (34.0, 36.0),
    "how to play": (39.5, 41.5), "back-to-the-title question": (46.5, 48.5), "title: save slots": (77.0, 79.0)}
SURVEY_MOVING = {
    "the right wall (its sensor light blinks)": (52.0, 54.0), "how to play over the right wall's light": (56.5, 58.5),
    "hint panel over the right wall's light": (63.5, 65.5), "back-to-the-title question over the light": (68.5, 70.5)}


def survey(game, env, work):
    """CPU of each screen of SURVEY_SCREENS and SURVEY_MOVING, in a new game of a data folder of its own."""
    data = consented(os.path.join(work, "data-survey"))
    Run(game_argv(game, data, "--script", script(work, "consent-survey",
                                                  ["4.0 tap GDPR_Consent_Form_Popup/Window/Yes_Btn", "5.0 quit"])), env).check("a first start")
    run = Run(game_argv(game, data, "--scene", "TitleScene", "--real-time", "--script", script(work, "survey", SURVEY)),
              env).check("the survey of screens")
    return {label: run.cpu(t0, t1) for label, (t0, t1) in {**SURVEY_SCREENS, **SURVEY_MOVING}.items()}


def play_routes(game, env, work, data, shots, real_time=False):
    """The title, every route, and the title again, in one process: the run, each route's peak, the title's peak after
    them and before them (this process's own first title, its pictures drawn from SVG), the routes' spans of script
    time, and the breakdown at the highest RSS."""
    tag = ("" if shots else "-plain") + ("-real" if real_time else "")
    # Three seconds on the title first, as the process starts: memory that stays flat comes back to this.
    lines, offset, spans = [f"0.00 data {data}", "0.00 lang en", "0.00 load TitleScene"], 3.5, []
    for path in sorted(os.listdir(ROUTES)):
        if not path.endswith(".txt"): continue
        name = path[:-4]
        head, steps, end = parse_route(os.path.join(ROUTES, path))
        rdata = os.path.join(work, "route" + tag + "-" + name)
        os.makedirs(rdata, exist_ok=True)
        if head["save"]: shutil.copy(os.path.join(SAVES, head["save"]), os.path.join(rdata, "talvir-save.json"))
        out = os.path.join(work, "shots", name)
        os.makedirs(out, exist_ok=True)
        lines += [f"{offset:.2f} data {rdata}", f"{offset:.2f} lang {head['lang']}", f"{offset:.2f} load {head['scene']}"]
        for t, rest in steps:
            if shots or not rest.startswith("screenshot "):
                lines.append(f"{offset + 0.05 + t:.2f} {rest.replace('{OUT}', out)}")
        spans.append((name, offset, offset + end))
        offset += end + 0.5
    # Back on the title after every route, for three seconds.
    lines += [f"{offset:.2f} data {data}", f"{offset:.2f} lang en", f"{offset:.2f} load TitleScene",
              f"{offset + 3:.2f} quit"]
    marks = []

    def mark(run, line):
        m = re.search(r"Script: saved data now in (\S+)", line)
        if not m: return
        marks.append((time.monotonic() - run.start, os.path.basename(m.group(1))))
        try:  # the peak counts from here on
            with open(f"/proc/{run.proc.pid}/clear_refs", "w") as f: f.write("5")
        except OSError: pass

    top = {"rss": 0}

    def at_peak(run, sample):  # where the memory is at the highest RSS of the routes
        if sample[1] <= top["rss"]: return
        kinds = smaps_breakdown(run.proc.pid)
        if kinds: top.update(rss=sample[1], kinds=kinds, t=sample[0])

    clock = ["--real-time"] if real_time else []
    run = Run(game_argv(game, os.path.join(work, "data-routes" + tag), *clock, "--script", script(work, "routes" + tag, lines)),
              env, on_line=mark, on_sample=at_peak).check("the routes" + ("" if shots else " without screenshots"))
    per_route, before, after = [], float("nan"), float("nan")
    bounds = marks + [(1e9, "end")]
    for (t0, name), (t1, _) in zip(bounds, bounds[1:]):
        prefix = "route" + tag + "-"
        if name.startswith(prefix): per_route.append((name[len(prefix):], run.peak(t0, t1)))
        elif not per_route: before = run.peak(t0, t1)
        else: after = run.peak(t0, t1)
    return run, per_route, (before, after), spans, top


def route_cpu(game, env, work, data):
    """Every route on the real clock, without its screenshots, as a player would meet it: per route the share of a core,
    frames drawn a second, the longest frame and the most pixels a frame drew (from the once-a-second stats lines)."""
    run, _, _, spans, _ = play_routes(game, env, work, data, shots=False, real_time=True)
    st = stats(run)
    longest = {float(t): float(ms) for t, ms in
               (m for _, l in run.lines for m in re.findall(r"stats t=([\d.]+) .*frame_max_ms=([\d.]+)", l))}
    rows = []
    end_span = next((sp for sp in spans if sp[0].startswith("50_")), None)
    parts = [(name, t0, t1) for name, t0, t1 in spans]
    if end_span:
        parts += [(f"{end_span[0]}: {seg}", end_span[1] + a0, end_span[1] + a1)
                  for seg, (a0, a1) in {"shelter": (60, 88), "blast": (90.5, 99.5), "ending": (121, 126)}.items()]
    for name, t0, t1 in parts:
        inside = [x for x in st if t0 + 1 <= x[0] <= t1]
        if not inside: continue
        seconds = len(inside)
        rows.append((name, sum(x[4] for x in inside) / 10 / seconds, sum(x[2] for x in inside) / seconds,
                     max(longest.get(x[0], float("nan")) for x in inside), max(x[3] for x in inside)))
    whole = [x for x in st if spans[0][1] + 1 <= x[0] <= spans[-1][2]]
    return rows, (sum(x[4] for x in whole) / 10 / max(1, len(whole)))


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--game"); ap.add_argument("--bare"); ap.add_argument("--skip-routes", action="store_true")
    ap.add_argument("--label", default="game")
    ap.add_argument("--route-cpu", action="store_true",
                    help="only the routes on the real clock, without screenshots: CPU, frames and the longest frame per route")
    ap.add_argument("--sound", action="store_true", help="the game plays through a sound device (a private null sink)")
    a = ap.parse_args()
    work = tempfile.mkdtemp(prefix="talvir-bench-")
    env, xvfb = display_env()
    pulse = sound_server(work, env) if a.sound else None
    try:
        game = a.game or build(os.path.join(ROOT, "desktop", "Desktop.csproj"), os.path.join(work, "game"))
        bare = a.bare or build(os.path.join(ROOT, "bench", "BareWindow", "BareWindow.csproj"), os.path.join(work, "bare"))
        font = os.path.join(ROOT, "content", "Fonts", "NotoSansJP-Regular-JoyoSubset.ttf")
        rows = []
        if a.route_cpu:
            data = consented(os.path.join(work, "data-route-cpu"))
            Run(game_argv(game, data, "--script", script(work, "consent-rc", ["4.0 tap GDPR_Consent_Form_Popup/Window/Yes_Btn", "5.0 quit"])),
                env).check("a first start")
            per, whole = route_cpu(game, env, work, data)
            print(f"\n{a.label}: {game} (LP_NUM_THREADS={os.environ.get('LP_NUM_THREADS', 'unset')})\n")
            print("| route (real clock, no screenshots) | CPU, % of a core | frames drawn a second | longest frame | most pixels in a frame |")
            print("|---|---|---|---|---|")
            for name, cpu, drawn, longest, screens in per:
                print(f"| {name} | {cpu:.1f} % | {drawn:.1f} | {longest:.1f} ms | {screens:.2f} screens |")
            print(f"| all routes | {whole:.1f} % | | | |")
            return

        b = Run([os.path.join(bare, "BareWindow"), "--seconds", "3"], env).check("the bare window")
        bf = Run([os.path.join(bare, "BareWindow"), "--seconds", "3", "--font", font,
                  "--texts", os.path.join(ROOT, "content", "Scenes")], env).check("the bare window with the font")

        # Start times: the first run has no pictures kept from earlier runs (cold), the next ones have (warm).
        data = os.path.join(work, "data-title")
        consent = script(work, "consent", ["4.0 tap GDPR_Consent_Form_Popup/Window/Yes_Btn", "5.0 quit"])
        cold = Run(game_argv(game, data, "--script", consent), env).check("the first start")
        quit3 = script(work, "quit3", ["3.0 quit"])
        warm = [Run(game_argv(game, data, "--scene", "TitleScene", "--real-time", "--script", quit3), env).check("a start")
                for _ in range(3)]
        title = warm[-1]

        # Still screens on the real clock: the title, a room, a close-up (a new game, straight on).
        still = script(work, "still", [
            "5.0 tap Title_Panel/NewGame_Btn", "7.1 tap NewGame_Panel/Play_Btn",
            "12.0 tap EG_Main/EG_ViewPanel/View_Root/EV_Last_Exit/Last_Exit_Door",
            "21.5 tap EG_Main/EG_ViewPanel/View_Root/EV_Room_Front/VIEW_Face_Statue",
            "23.0 tap EG_Main/EG_ViewPanel/View_Root/EV_Face_Statue/ITEM_Candy",
            "24.2 tap EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_Candy",
            "25.0 tap EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_Candy",
            "30.5 quit"])
        s = Run(game_argv(game, os.path.join(work, "data-title"), "--scene", "TitleScene", "--real-time",
                          "--script", still), env).check("the still screens")
        s_start = first_frame(s)

        lat, lat_n = latency(game, env, work, data)
        sv = survey(game, env, work)

        routes_run, per_route, after, segments, worst, route_worst = None, [], (float("nan"), float("nan")), {}, None, {}
        plain_route, plain_after = [], (float("nan"), float("nan"))
        if not a.skip_routes:
            routes_run, per_route, after, spans, top = play_routes(game, env, work, data, shots=True)
            # The same routes without their screenshots: what a player who takes none holds.
            _, plain_route, plain_after, _, _ = play_routes(game, env, work, data, shots=False)
            st = stats(routes_run)
            end_span = next(sp for sp in spans if sp[0].startswith("50_"))
            for seg, (a0, a1) in {"shelter": (60, 88), "blast": (90.5, 99.5), "ending": (121, 126)}.items():
                inside = [x for x in st if end_span[1] + a0 <= x[0] <= end_span[1] + a1]
                frames = sum(x[1] for x in inside)
                segments[seg] = (sum(x[4] for x in inside) / frames if frames else float("nan"),
                                 max((x[3] for x in inside), default=float("nan")))
            # The second that drew the most pixels in one frame, over every route and in each: which, and when.
            for x in st:
                span = next((sp for sp in spans if sp[1] <= x[0] - 1 < sp[2] + 0.5), None)
                if not span: continue
                if worst is None or x[3] > worst[0]: worst = (x[3], span[0], x[0] - span[1])
                if x[3] > route_worst.get(span[0], (-1,))[0]: route_worst[span[0]] = (x[3], x[0] - span[1])

        tit_peak, bare_peak, font_peak = title.hwm(), b.hwm(), bf.hwm()
        def ratio(x, y): return f"{x / y:.2f}x" if y == y and y else "-"
        print(f"\n{a.label}: {game}\n")
        if a.sound:
            opened = all("Sound device opened" in r.log() for r in [title] + ([routes_run] if routes_run else []))
            print("(through a sound device: a private PulseAudio null sink)\n" if opened else "(--sound: NO sound device opened)\n")
        print("| figure | game | bare window | ratio |")
        print("|---|---|---|---|")
        print(f"| peak RSS, 3 s on the title, warm picture cache | {tit_peak:.0f} MB | {bare_peak:.0f} MB ({font_peak:.0f} MB with the game's font loaded) | {ratio(tit_peak, font_peak)} |")
        if per_route:
            lo, hi = min(p for _, p in per_route), max(p for _, p in per_route)
            print(f"| peak RSS per route, all routes in one process | {lo:.0f}–{hi:.0f} MB ({', '.join(f'{n[:2]}: {p:.0f}' for n, p in per_route)}) | — | — |")
            print(f"| RSS on the title after the routes, against the title alone (warm picture cache, {title.peak(0, 3.5):.0f} MB) | {after[1]:.0f} MB | — | {ratio(after[1], title.peak(0, 3.5))} |")
            print(f"| the same, against this process's own first title (pictures drawn from SVG, {after[0]:.0f} MB) | {after[1]:.0f} MB | — | {ratio(after[1], after[0])} |")
        if plain_route:
            lo, hi = min(p for _, p in plain_route), max(p for _, p in plain_route)
            print(f"| the same without the routes' screenshots: peak RSS per route | {lo:.0f}–{hi:.0f} MB ({', '.join(f'{n[:2]}: {p:.0f}' for n, p in plain_route)}) | — | — |")
            print(f"| the same without screenshots: RSS on the title after the routes, against the title alone / the process's first title ({plain_after[0]:.0f} MB) | {plain_after[1]:.0f} MB | — | {ratio(plain_after[1], title.peak(0, 3.5))} / {ratio(plain_after[1], plain_after[0])} |")
        bare_cpu = b.cpu(1.0, 3.0)
        for label, (t0, t1) in {"title": (2.5, 5.0), "room": (18.5, 21.5)}.items():
            c = s.cpu(t0, t1)
            print(f"| CPU on a still screen: {label} | {c * 100:.1f} % of a core | {bare_cpu * 100:.1f} % | {ratio(c, bare_cpu)} |")
        c = s.cpu(27.0, 30.0)
        print(f"| CPU on a close-up whose selected item's marker turns (it moves) | {c * 100:.1f} % of a core | {bare_cpu * 100:.1f} % | {ratio(c, bare_cpu)} |")
        for label in SURVEY_SCREENS:
            print(f"| CPU on a still screen: {label} | {sv[label] * 100:.1f} % of a core | {bare_cpu * 100:.1f} % | {ratio(sv[label], bare_cpu)} |")
        for label in SURVEY_MOVING:
            print(f"| CPU while a small part moves: {label} | {sv[label] * 100:.1f} % of a core | {bare_cpu * 100:.1f} % | {ratio(sv[label], bare_cpu)} |")
        tc = title.cpu(1.5, 3.0)
        print(f"| CPU on the title, 1.5–3 s after start | {tc * 100:.1f} % of a core | {bare_cpu * 100:.1f} % | {ratio(tc, bare_cpu)} |")
        for seg, (ms, screens) in segments.items():
            print(f"| CPU per frame: {seg} (fixed steps) | {ms:.1f} ms, at most {screens:.2f} screens of pixels | — | — |")
        if worst:
            print(f"| most pixels in a frame, any route | {worst[0]:.2f} screens ({worst[1]}, the second before {worst[2]:.0f} s) | — | — |")
            print("| most pixels in a frame per route | " + ", ".join(f"{n[:2]}: {w:.2f} at {t:.0f} s" for n, (w, t) in route_worst.items()) + " | — | — |")
        warm_first = statistics.median(first_frame(r) for r in warm)
        print(f"| start to the first frame: cold / warm | {first_frame(cold):.3f} s / {warm_first:.3f} s | {first_frame(b):.3f} s | {ratio(warm_first, first_frame(b))} |")
        print(f"| tap to answer (release to the frame drawn, median of {lat_n}) | {lat:.1f} ms | — | — |")
        if routes_run:
            work = [tuple(map(float, m)) for _, l in routes_run.lines for m in re.findall(r"before_draw_ms=([\d.]+)/([\d.]+)", l)]
            if work:
                mean = statistics.mean(w[0] for w in work)
                print(f"| frame time before drawing, all routes: mean / worst second's mean / worst frame | {mean:.2f} / {max(w[0] for w in work):.2f} / {max(w[1] for w in work):.1f} ms | — | — |")
            print(f"\n(routes: {len(per_route)} in one process, peak {routes_run.hwm():.0f} MB since the last route began; the still-screen run started in {s_start:.3f} s)")
            if "kinds" in top:
                k = top["kinds"]
                files = sum(v for n, v in k.items() if n in ("libLLVM", "managed assemblies", "Mesa's driver", "other libraries"))
                parts = ", ".join(f"{n} {v:.0f}" for n, v in sorted(k.items(), key=lambda kv: -kv[1]) if v >= 0.5)
                before = [l for t, l in routes_run.lines if t <= top["t"] and "stats t=" in l]
                figures = ""
                if before:
                    f = dict(re.findall(r"(\w+_mb)=([\d.]+)", before[-1]))
                    figures = (f"; the second before, by --stats: C heap {f.get('native_mb', '?')} MB in use, managed heap "
                               f"{f.get('gc_committed_mb', '?')} MB committed ({f.get('heap_mb', '?')} live), textures {f.get('textures_mb', '?')} MB")
                print(f"(the routes' highest RSS, {top['rss']:.0f} MB: mapped files {files:.0f} MB; {parts}{figures})")
    finally:
        if xvfb: xvfb.kill()
        if pulse: pulse.kill()
        shutil.rmtree(work, ignore_errors=True)


if __name__ == "__main__":
    main()
