"""Where each object drawn in two places sits: objects.json holds its box in the close view (where its one drawing
is drawn) and in the wide view; the wide view draws the same drawing through the transform between them."""
import json, os
from lib import f

with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), 'objects.json')) as fh:
    TABLE = json.load(fh)['objects']

def scale(name):
    t = TABLE[name]
    return t['wide']['box'][2] / t['close']['box'][2]

def tr(name):
    """SVG transform that takes the close drawing onto the object's box in the wide view."""
    t = TABLE[name]; cx, cy = t['close']['box'][:2]; wx, wy = t['wide']['box'][:2]
    return f'translate({f(wx)} {f(wy)}) scale({scale(name):.5f}) translate({f(-cx)} {f(-cy)})'

def to_wide(name, x, y):
    t = TABLE[name]; cx, cy = t['close']['box'][:2]; wx, wy = t['wide']['box'][:2]; s = scale(name)
    return wx + (x - cx) * s, wy + (y - cy) * s

def wide_rect(name, x0, y0, w, h, pad=0):
    """A rectangle of the close view in the wide view, grown by pad there and out to whole units."""
    import math
    x, y = to_wide(name, x0, y0); s = scale(name)
    a, b = math.floor(x - pad), math.floor(y - pad)
    return a, b, math.ceil(x + w * s + pad) - a, math.ceil(y + h * s + pad) - b

def stroke(name, wide_sw=3):
    """Outline width in close units that comes out wide_sw units wide in the wide view."""
    return wide_sw / scale(name)
