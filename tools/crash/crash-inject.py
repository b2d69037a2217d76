#!/usr/bin/env python3
"""Kills the real game with SIGKILL at random moments of a scripted play, N times, and checks the saves each time.

The first run starts a new game on slot 1; every later run continues slot 1 from the title and plays on through the
taps of a route of tools/screenshots/routes/. While the game runs, its save file is copied every few milliseconds:
the last copy is what had been saved for sure before the kill. After each kill the saves are read as the game reads
them (tools/SaveCheck), and the next run is the game itself continuing. Printed at the end: unreadable saves,
fallbacks to the backup, slots shown damaged, and progress lost (slot 1's progress after the kill below that of the
last copy saved before it). Goal: 0 of each.

After every third kill, one of slot 1's keys in the save file is damaged as a flipped bit or a lost line does it
(renamed, into slot 2's or slot 0's name too, dropped, added, or its "has a game" mark changed), with the backup as
the game left it (or, a third of the time, gone), and the saves are read again: a slot the backup holds whole must come back from it at the
backup's progress, any other must be shown damaged (and the folder starts afresh). Printed: key damages, slots lost
(a whole copy in the backup that did not come back), damaged slots not shown damaged, and the runs that ended by
themselves with an error or a signal (an abort).

usage: python3 tools/crash/crash-inject.py [N] [--seed S] [--keep DIR]
Needs the .NET SDK and, without a display, Xvfb.
"""
import argparse, json, os, random, re, shutil, signal, subprocess, sys, tempfile, threading, time

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.abspath(os.path.join(HERE, "..", ".."))
ROUTES = os.path.join(REPO, "tools", "screenshots", "routes")
SAVE = "talvir-save.json"
SLOT_KEYS = ["Has_SaveData_", "Flags_", "OwnItemIDs_", "CurrentViewID_", "PreviousViewID_", "Count_Of_Death_"]


def slot_whole(store, n):
    """Whether a store's text holds slot n with each of its keys, no other, and its mark at 1."""
    keys = [k for part in ("ints", "strings") for k in store.get(part, {}) if k.endswith("_%d" % n)]
    return store.get("ints", {}).get("Has_SaveData_%d" % n) == 1 and sorted(keys) == sorted(k + str(n) for k in SLOT_KEYS)


def flip_one_bit(name, rng):
    while True:
        i = rng.randrange(len(name))
        c = chr(ord(name[i]) ^ (1 << rng.randrange(7)))
        if " " <= c <= "~" and c not in "\\\"":
            return name[:i] + c + name[i + 1:]


def damage_slot_key(path, rng):
    """Damages one key of slot 1 in the save file; returns what was done."""
    with open(path, encoding="utf-8") as f:
        text = f.read()
    store = json.loads(text)
    keys = [(part, k) for part in ("ints", "strings") for k in store[part] if k.endswith("_1")]
    part, key = rng.choice(keys)
    kind = rng.choice(["renamed", "renamed to another slot", "dropped", "added", "mark changed"])
    if kind == "renamed":
        text = text.replace('"%s":' % key, '"%s":' % flip_one_bit(key, rng))
    elif kind == "renamed to another slot":
        text = text.replace('"%s":' % key, '"%s%s":' % (key[:-1], rng.choice("02")))
    else:
        if kind == "dropped":
            del store[part][key]
        elif kind == "added":
            added = key
            while added in store[part]:
                added = rng.choice([flip_one_bit(key[:-2], rng) + "_1", "Extra_" + key])
            store[part][added] = store[part][key]
        else:
            store["ints"]["Has_SaveData_1"] = rng.choice([0, 2, 3, -1])
        text = json.dumps(store, ensure_ascii=False, indent=2)
    with open(path, "w", encoding="utf-8") as f:
        f.write(text)
    return f"{kind} {key}"


def taps(route):
    """The in-game taps of a route (after its Play button), as (seconds from the first, step) pairs."""
    steps, started, first = [], False, None
    for line in open(os.path.join(ROUTES, route), encoding="utf-8"):
        m = re.match(r"^([\d.]+) (tap|tapat) (.*)$", line.strip())
        if not m:
            continue
        t, kind, arg = float(m.group(1)), m.group(2), m.group(3)
        if arg.endswith("NewGame_Panel/Play_Btn"):
            started = True
            continue
        if started:
            first = t if first is None else first
            steps.append((t - first, f"{kind} {arg}"))
    return steps


def new_game_script(route):
    lines = ["4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn", "6.00 tap Title_Panel/NewGame_Btn",
             "8.10 tap NewGame_Panel/Play_Btn"]
    lines += [f"{12.6 + t:.2f} {step}" for t, step in taps(route)]
    return lines


def continue_script(route):
    # Continue slot 1, close the advert shown on the way in, then play the route's taps from wherever the game is.
    lines = ["2.00 tap Title_Panel/LoadGame_Btn", "3.80 tap SaveSelect_Panel/Slot_1/Data", "8.50 tapat 420 860"]
    lines += [f"{9.5 + t:.2f} {step}" for t, step in taps(route)]
    return lines


def build(out):
    for project, name in (("desktop/Desktop.csproj", "bin"), ("tools/SaveCheck/SaveCheck.csproj", "check")):
        subprocess.run(["dotnet", "build", os.path.join(REPO, project), "-c", "Release", "-o", os.path.join(out, name),
                        "-nologo", "-v", "quiet"], check=True, stdout=subprocess.DEVNULL)


def check(out, *dirs):
    result = subprocess.run([os.path.join(out, "check", "SaveCheck"), *dirs], check=True, capture_output=True, text=True)
    return [json.loads(line) for line in result.stdout.splitlines()]


def slot1(report):
    return next(s for s in report["slots"] if s["slot"] == 1)


def key_damage(out, data, rng, figures):
    """Damages a key of slot 1 and checks that the saves, read as the game reads them, lose and hide nothing."""
    figures["key_damages"] += 1
    backup = os.path.join(data, SAVE + ".bak")
    # Now and then with no backup to come back from: the slot must then be shown damaged.
    if os.path.exists(backup) and rng.random() < 1 / 3:
        os.remove(backup)
    whole = None
    if os.path.exists(backup):
        with open(backup, encoding="utf-8") as f:
            if slot_whole(json.load(f), 1):
                alone = os.path.join(out, "backup-alone")
                shutil.rmtree(alone, ignore_errors=True)
                os.makedirs(alone)
                shutil.copy(backup, os.path.join(alone, SAVE))
                whole = slot1(check(out, alone)[0])["progress"]
    what = damage_slot_key(os.path.join(data, SAVE), rng)
    report = check(out, data)[0]
    if whole is not None and not (report["backup"] and not slot1(report)["damaged"] and slot1(report)["progress"] == whole):
        figures["slots_lost"] += 1
        return f"key {what}: the backup's whole slot 1 did not come back"
    # A key made twice leaves a file that cannot be trusted at all: it is set aside, kept, and the backup is used.
    if whole is None and not (slot1(report)["has"] and slot1(report)["damaged"]) and not report["unreadable"]:
        figures["not_shown"] += 1
        return f"key {what}: slot 1 not shown damaged"
    return f"key {what}: {'from the backup' if whole is not None else 'shown damaged'}"


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("n", nargs="?", type=int, default=100)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--keep", help="keep the data folder and the logs here")
    args = parser.parse_args()
    rng = random.Random(args.seed)
    out = tempfile.mkdtemp(prefix="talvir-crash-")
    xvfb = None
    try:
        build(out)
        env = dict(os.environ)
        if not env.get("DISPLAY"):
            xvfb = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                    stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
            env["DISPLAY"] = ":" + xvfb.stdout.readline().strip()
        data = args.keep or os.path.join(out, "data")
        os.makedirs(data, exist_ok=True)
        routes = [r for r in sorted(os.listdir(ROUTES)) if r[:1] in "1234" and taps(r)]
        figures = dict(runs=0, killed=0, unreadable=0, backup=0, damaged=0, lost=0, key_damages=0, slots_lost=0,
                       not_shown=0, aborts=0)
        playing = False  # whether slot 1 holds a game to continue
        after_key_damage = False
        lengths = {True: [], False: []}  # how long the runs that ended on their own took, new games and continues
        i = -1
        # A run whose script ends before its moment is checked too, but only kills count towards N.
        while figures["killed"] < args.n and figures["runs"] < 3 * args.n:
            i += 1
            route = rng.choice(routes)
            fresh = not playing
            script = os.path.join(out, "script.txt")
            with open(script, "w", encoding="utf-8") as f:
                f.write("\n".join(new_game_script(route) if fresh else continue_script(route)) + "\n")
            saved = {"bytes": None}
            stop = threading.Event()

            def poll():
                while not stop.is_set():
                    try:
                        with open(os.path.join(data, SAVE), "rb") as f:
                            saved["bytes"] = f.read()
                    except OSError:
                        pass
                    time.sleep(0.005)

            with open(os.path.join(out, "game.log"), "wb") as log:
                game = subprocess.Popen([os.path.join(out, "bin", "talvir"), "--data-dir", data, "--lang", "en",
                                         "--script", script], env=env, stdout=log, stderr=log)
                watcher = threading.Thread(target=poll)
                watcher.start()
                # Scripted runs step the game as fast as it draws, often faster than the clock: a new game is saved
                # on slot 1 within about 3 s. The moment is drawn within the time the runs that ended took, so that
                # most runs are killed before they end.
                lo = 3.0 if fresh else 0.5
                ended = sorted(lengths[fresh])
                kill_after = rng.uniform(lo, max(lo + 0.5, ended[len(ended) // 2] if ended else 12.0))
                started = time.monotonic()
                killed = False
                try:
                    game.wait(timeout=kill_after)
                    lengths[fresh].append(time.monotonic() - started)
                except subprocess.TimeoutExpired:
                    game.send_signal(signal.SIGKILL)
                    game.wait()
                    figures["killed"] += 1
                    killed = True
                stop.set()
                watcher.join()
            figures["runs"] += 1
            if game.returncode != 0 and not killed:
                figures["aborts"] += 1
                with open(os.path.join(out, "game.log"), encoding="utf-8", errors="replace") as f:
                    print(f"  the game ended by itself with {game.returncode}:", *f.read().splitlines()[-3:], sep="\n    ")
            before = os.path.join(out, "before")
            shutil.rmtree(before, ignore_errors=True)
            os.makedirs(before)
            if saved["bytes"] is not None:
                with open(os.path.join(before, SAVE), "wb") as f:
                    f.write(saved["bytes"])
            was, now = check(out, before, data)
            playing = slot1(now)["has"]
            notes = []
            # The run after a key damage may be killed before its first save: the damage is then still there.
            if now["unreadable"] and not after_key_damage:
                figures["unreadable"] += 1; notes.append("unreadable")
            if now["backup"] and not after_key_damage:
                figures["backup"] += 1; notes.append("backup used")
            after_key_damage = False
            if any(s["damaged"] for s in now["slots"]):
                figures["damaged"] += 1; notes.append("slot damaged")
            if slot1(now)["progress"] < slot1(was)["progress"] or (slot1(was)["has"] and not slot1(now)["has"]):
                figures["lost"] += 1; notes.append(f"progress {slot1(was)['progress']} -> {slot1(now)['progress']}")
            if playing and killed and figures["killed"] % 3 == 0 and os.path.exists(os.path.join(data, SAVE)):
                notes.append(key_damage(out, data, rng, figures))
                after_key_damage = True
                playing = slot1(check(out, data)[0])["has"] and not slot1(check(out, data)[0])["damaged"]
                if not playing:
                    for name in os.listdir(data):
                        if name.startswith(SAVE):
                            os.remove(os.path.join(data, name))
            print(f"run {i + 1:3}: {route:14} {'new game' if fresh else 'continue'}, "
                  f"{'killed at %.2f s' % kill_after if killed else 'ended (%d)' % game.returncode}, "
                  f"progress {slot1(now)['progress']}{'; ' + ', '.join(notes) if notes else ''}", flush=True)
        print(f"\n{figures['runs']} runs, {figures['killed']} killed, {figures['aborts']} ended by themselves with an "
              f"error or a signal: unreadable saves {figures['unreadable']}, "
              f"fallbacks to the backup {figures['backup']}, slots shown damaged {figures['damaged']}, "
              f"progress lost {figures['lost']}; slot keys damaged {figures['key_damages']}: slots lost "
              f"{figures['slots_lost']}, damaged slots not shown damaged {figures['not_shown']}")
        return 0 if figures["unreadable"] + figures["backup"] + figures["damaged"] + figures["lost"] + \
            figures["slots_lost"] + figures["not_shown"] + figures["aborts"] == 0 else 1
    finally:
        if xvfb:
            xvfb.kill()
        shutil.rmtree(out, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
