"""Writes route files for make-contact-sheet.sh: taps by object name with the times filled in.

A Route collects steps with a running clock; every helper waits a fixed time after its tap, long enough for the
move, fade or pick-up it starts. Object paths are looked up in the game scene's data, so a route names a view and an
object ("Floor_Hole", "VIEW_Wall_Hole") rather than a full path. Needs PyYAML.
"""
import os
import re

import yaml

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SCENES = os.path.join(REPO, "content", "Scenes")
VIEWS = "EG_Main/EG_ViewPanel/View_Root"
ICONS = "EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List"
NAV = {"LEFT": "EG_Main/EG_ViewUIPanel/Nav_Left", "RIGHT": "EG_Main/EG_ViewUIPanel/Nav_Right",
       "BACK": "EG_Main/EG_ViewUIPanel/Nav_Back"}


def _load(rel, args=None):
    with open(os.path.join(SCENES, rel), encoding="utf-8") as f:
        text = f.read()
    for key, value in (args or {}).items():
        text = text.replace("{{" + key + "}}", str(value))
    text = re.sub(r"\{\{\w+\}\}", "x", text)
    return yaml.load(text, Loader=yaml.BaseLoader)


def _walk(node, prefix, out):
    if "include" in node:
        node = _load(node["include"], node.get("args"))
    path = prefix + "/" + node.get("name", "?") if prefix else node.get("name", "?")
    out.append(path)
    for child in node.get("children") or []:
        _walk(child, path, out)


_paths = None


def scene_paths():
    global _paths
    if _paths is None:
        out = []
        for child in _load("GameScene.yaml").get("children") or []:
            _walk(child, "", out)
        _paths = out
    return _paths


def obj(view, name):
    """The full path of the object called name inside view (a nested name such as "Group/Obj" also works)."""
    root = f"{VIEWS}/EV_{view}/"
    hits = [p for p in scene_paths() if p.startswith(root) and (p.endswith("/" + name))]
    if len(hits) != 1:
        raise SystemExit(f"routegen: {len(hits)} objects called {name} in view {view}")
    return hits[0]


class Route:
    def __init__(self, header=(), start=0.0):
        self.lines = list(header)
        self.t = start

    def at(self, text):
        self.lines.append(f"{self.t:.2f} {text}")

    def wait(self, seconds):
        self.t += seconds
        return self

    def tap(self, path, after=0.8):
        self.at(f"tap {path}")
        self.t += after
        return self

    def tapat(self, x, y, after=0.8):
        self.at(f"tapat {x} {y}")
        self.t += after
        return self

    def key(self, name, after=0.8):
        self.at(f"key {name}")
        return self.wait(after)

    def pad(self, name, after=0.4):
        """A controller button pressed and let go."""
        self.at(f"pad {name}")
        return self.wait(after)

    def padhold(self, name, after=0.4):
        self.at(f"padhold {name}")
        return self.wait(after)

    def padrelease(self, name, after=0.4):
        self.at(f"padrelease {name}")
        return self.wait(after)

    def hold(self, name, after=0.4):
        self.at(f"hold {name}")
        return self.wait(after)

    def release(self, name, after=0.4):
        self.at(f"release {name}")
        return self.wait(after)

    def press(self, path, after=0.3):
        """Holds the pointer down on an object (until lift)."""
        self.at(f"press {path}")
        return self.wait(after)

    def lift(self, after=0.3):
        self.at("lift")
        return self.wait(after)

    def shot(self, name, after=0.2):
        self.at(f"screenshot {{OUT}}/{name}.png")
        self.t += after
        return self

    def comment(self, text):
        self.lines.append("# " + text)
        return self

    # Game-scene helpers.
    def nav(self, *moves, after=0.9):
        """LEFT / RIGHT / BACK buttons, "View:VIEW_X" objects, or "@x,y" canvas points (where a button covers
        an object's centre)."""
        for move in moves:
            if move in NAV:
                self.tap(NAV[move], after)
            elif move.startswith("@"):
                x, y = move[1:].split(",")
                self.tapat(x, y, after)
            else:
                view, name = move.split(":", 1)
                self.tap(obj(view, name), after)
        return self

    def touch(self, view, name, after=0.8):
        return self.tap(obj(view, name), after)

    def select(self, item, after=0.5):
        return self.tap(f"{ICONS}/EII_{item}", after)

    def closeup(self, item, after=1.0):
        """Select the item and open its close-up (a second tap on the selected icon)."""
        self.select(item, 0.5)
        return self.tap(f"{ICONS}/EII_{item}", after)

    def closeup_touch(self, item, name, after=0.8):
        return self.tap(f"EG_Main/EG_ItemDetailPanel/EID_Root/EID_{item}/{name}", after)

    def close_closeup(self, after=0.8):
        return self.tap("EG_Main/EG_ItemDetailPanel/Detail_Close", after)

    def retry(self, after=2.6):
        return self.tap("BadEnd_Manager/Result_Window/Window/Retry_Btn", after)

    def quit(self):
        self.at("quit")
        return self

    def text(self):
        return "\n".join(self.lines) + "\n"

    def write(self, path):
        with open(path, "w", encoding="utf-8") as f:
            f.write(self.text())


def new_game(route, consent=True):
    """From a fresh install: the consent form, the title, a new game on slot 1, into the game scene."""
    if consent:
        route.t = max(route.t, 4.0)
        route.tap("GDPR_Consent_Form_Popup/Window/Yes_Btn", 2.0)
    route.tap("Title_Panel/NewGame_Btn", 2.1)
    route.tap("NewGame_Panel/Play_Btn", 4.5)
    return route


WASHROOM_DOOR = "Room_Left:VIEW_Washroom_Door"


def step_inside(route):
    """Last_Exit -> Room_Front with the arrival scene."""
    return route.touch("Last_Exit", "Last_Exit_Door", 5.6)
