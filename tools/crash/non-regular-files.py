#!/usr/bin/env python3
"""Starts the real game with a named pipe, a device, a link or a folder at each path it opens, and checks that it
starts, draws its title and quits (exit 0), or, for its scene files, refuses with a message (exit 1): never an abort
(134), never a wait for ever, never a picture read from outside its content folder.

Paths: the save, its backup, the settings, the log, the picture cache folder (data folder); a title picture, a
sound, the title scene, a file it includes, the font (content folder, a copy). Printed at the end: starts, refusals,
aborts and hangs. Goal: 0 aborts, 0 hangs.

usage: python3 tools/crash/non-regular-files.py [--only TARGET] [--keep DIR]
Needs the .NET SDK and, without a display, Xvfb.
"""
import argparse, os, shutil, subprocess, sys, tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
REPO = os.path.abspath(os.path.join(HERE, "..", ".."))
HANG_AFTER = 60

DATA_TARGETS = {"save": "talvir-save.json", "backup": "talvir-save.json.bak", "settings": "talvir-settings.json",
                "log": "talvir.log", "cache": "PictureCache"}
CONTENT_TARGETS = {"picture": "Images/UI/Btn_Mid.svg", "sound": "Sounds/Click.wav", "scene": "Scenes/TitleScene.yaml",
                   "include": "Scenes/Common/Btn_Text.yaml", "font": "Fonts/NotoSansJP-Regular-JoyoSubset.ttf"}
KINDS = ["fifo", "/dev/zero", "/dev/urandom", "outside", "loop", "root"]
SCRIPT = "2.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn\n3.00 screenshot {shot}\n3.50 quit\n"


def make(path, kind, outside):
    if kind == "fifo":
        os.mkfifo(path)
    elif kind == "outside":
        os.symlink(outside, path)
    elif kind == "loop":
        os.symlink(os.path.basename(path), path)
    elif kind == "root":
        os.symlink("/", path)
    else:
        os.symlink(kind, path)


def remove(path):
    if os.path.islink(path) or (os.path.exists(path) and not os.path.isdir(path)):
        os.unlink(path)
    elif os.path.isdir(path):
        shutil.rmtree(path)


def release(path):
    """Lets go of a reader or a writer waiting on a named pipe."""
    for flags in (os.O_WRONLY | os.O_NONBLOCK, os.O_RDONLY | os.O_NONBLOCK):
        try:
            os.close(os.open(path, flags))
        except OSError:
            pass


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--only", help="one target: " + ", ".join([*DATA_TARGETS, *CONTENT_TARGETS]))
    parser.add_argument("--keep", help="keep the logs here")
    args = parser.parse_args()
    out = tempfile.mkdtemp(prefix="talvir-special-")
    xvfb = None
    figures = dict(runs=0, started=0, refused=0, aborts=0, hangs=0, outside=0, other=0)
    try:
        subprocess.run(["dotnet", "build", os.path.join(REPO, "desktop", "Desktop.csproj"), "-c", "Release", "-o",
                        os.path.join(out, "bin"), "-nologo", "-v", "quiet"], check=True, stdout=subprocess.DEVNULL)
        env = dict(os.environ)
        if not env.get("DISPLAY"):
            xvfb = subprocess.Popen(["Xvfb", "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                                    stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
            env["DISPLAY"] = ":" + xvfb.stdout.readline().strip()
        content = os.path.join(out, "content")
        shutil.copytree(os.path.join(REPO, "content"), content)
        outside = os.path.join(out, "outside")
        os.makedirs(outside)
        targets = {**{k: ("data", v) for k, v in DATA_TARGETS.items()}, **{k: ("content", v) for k, v in CONTENT_TARGETS.items()}}
        for target, (where, rel) in targets.items():
            if args.only and target != args.only:
                continue
            for kind in KINDS:
                data = os.path.join(out, "data")
                shutil.rmtree(data, ignore_errors=True)
                os.makedirs(data)
                path = os.path.join(data if where == "data" else content, rel)
                held = None
                if os.path.exists(path):
                    held = os.path.join(out, "held-" + os.path.basename(path))
                    shutil.move(path, held)
                    shutil.copy(held, os.path.join(outside, os.path.basename(path)))
                make(path, kind, os.path.join(outside, os.path.basename(path)))
                shot = os.path.join(out, "shot.png")
                if os.path.exists(shot):
                    os.unlink(shot)
                script = os.path.join(out, "script.txt")
                with open(script, "w", encoding="utf-8") as f:
                    f.write(SCRIPT.format(shot=shot))
                log_path = os.path.join(out, f"{target}-{kind.replace('/', '_')}.log")
                with open(log_path, "wb") as log:
                    game = subprocess.Popen([os.path.join(out, "bin", "talvir"), "--data-dir", data, "--content", content,
                                             "--lang", "en", "--script", script], env=env, stdout=log, stderr=log)
                    try:
                        game.wait(timeout=HANG_AFTER)
                        code = game.returncode
                    except subprocess.TimeoutExpired:
                        release(path)
                        try:
                            game.wait(timeout=10)
                        except subprocess.TimeoutExpired:
                            game.kill()
                            game.wait()
                        code = None
                remove(path)
                if held:
                    shutil.move(held, path)
                figures["runs"] += 1
                with open(log_path, encoding="utf-8", errors="replace") as f:
                    said = f.read()
                if code is None:
                    verdict = "hang"; figures["hangs"] += 1
                elif code == 0 and os.path.exists(shot):
                    verdict = "started"; figures["started"] += 1
                elif code == 1 and target in ("scene", "include"):
                    verdict = "refused: " + said.strip().splitlines()[-1][:120]; figures["refused"] += 1
                elif code in (134, -6) or code < 0:
                    verdict = f"abort ({code})"; figures["aborts"] += 1
                else:
                    verdict = f"ended with {code}"; figures["other"] += 1
                if outside in said and "left out" not in said and "not read" not in said:
                    figures["outside"] += 1; verdict += "; read outside the content folder"
                print(f"{target:9} {kind:13} {verdict}", flush=True)
                if args.keep:
                    os.makedirs(args.keep, exist_ok=True)
                    shutil.copy(log_path, args.keep)
        print(f"\n{figures['runs']} runs: started {figures['started']}, refused with a message {figures['refused']}, "
              f"aborts {figures['aborts']}, hangs {figures['hangs']}, other ends {figures['other']}, "
              f"read outside {figures['outside']}")
        return 0 if figures["aborts"] + figures["hangs"] + figures["other"] + figures["outside"] == 0 else 1
    finally:
        if xvfb:
            xvfb.kill()
        shutil.rmtree(out, ignore_errors=True)


if __name__ == "__main__":
    sys.exit(main())
