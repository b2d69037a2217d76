import math, os
OL='#15181b'
C0,C1,C2,C3,C4='#2b2f33','#3c4248','#565e66','#7a838c','#a3abb3'
R0,R1,R2='#6e3b22','#8a4b2a','#b5693d'
YEL='#e0b31a'; RED='#c8322b'; TEAL='#4fd1c5'; PAPER='#e9e2cf'; W0,W1='#5e432b','#7a5a3a'; HI='#cfd6dc'
import os
ROOT=os.path.join(os.path.dirname(os.path.abspath(__file__)),'..','..','content','Images')
def mix(a,b,t):
    a=[int(a[i:i+2],16) for i in (1,3,5)]; b=[int(b[i:i+2],16) for i in (1,3,5)]
    return '#%02x%02x%02x'%tuple(round(x+(y-x)*t) for x,y in zip(a,b))
def f(v): 
    s=('%.2f'%v).rstrip('0').rstrip('.'); return '0' if s=='-0' else s
def P(pts,close=True):
    return 'M'+' L'.join(f'{f(x)} {f(y)}' for x,y in pts)+(' Z' if close else '')
class Doc:
    # close: drawn for a close-up, where the same drawing shows its finer detail
    def __init__(s,close=False): s.defs=[]; s.n=0; s.close=close
    def lg(s,c1,c2,x1=0,y1=0,x2=1,y2=1,user=False,stops=None):
        s.n+=1; i='g%d'%s.n
        st=stops or [(0,c1),(1,c2)]
        u=' gradientUnits="userSpaceOnUse"' if user else ''
        s.defs.append(f'<linearGradient id="{i}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"{u}>'+''.join(f'<stop offset="{o}" stop-color="{c}"/>' for o,c in st)+'</linearGradient>')
        return f'url(#{i})'
    def blur(s,sd):
        s.n+=1; i='b%d'%s.n
        s.defs.append(f'<filter id="{i}" x="-50%" y="-50%" width="200%" height="200%"><feGaussianBlur stdDeviation="{f(sd)}"/></filter>')
        return f'url(#{i})'
    def clip(s,el):
        s.n+=1; i='c%d'%s.n
        s.defs.append(f'<clipPath id="{i}">{el}</clipPath>'); return f'url(#{i})'
    def render(s,w,h,body,vb=None):
        vb=vb or f'0 0 {f(w)} {f(h)}'
        d=('<defs>'+''.join(s.defs)+'</defs>') if s.defs else ''
        return f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{f(w)}" height="{f(h)}" viewBox="{vb}">{d}{body}</svg>\n'
def save(rel,text):
    p=os.path.join(ROOT,rel); os.makedirs(os.path.dirname(p),exist_ok=True)
    open(p,'w').write(text)
# shape helpers: el() strings with fill/stroke
def sh(el,fill,s,extra=''):
    return el.replace('/>',f' fill="{fill}" stroke="{OL}" stroke-width="{f(s)}" stroke-linejoin="round"{extra}/>',1)
def line(d,col,w,op=1,cap='round'):
    o=f' opacity="{op}"' if op!=1 else ''
    return f'<path d="{d}" fill="none" stroke="{col}" stroke-width="{f(w)}" stroke-linecap="{cap}" stroke-linejoin="round"{o}/>'
def fillp(d,col,op=1):
    o=f' opacity="{op}"' if op!=1 else ''
    return f'<path d="{d}" fill="{col}"{o}/>'
def union(els,fill,s):
    a=''.join(els)
    return f'<g fill="{OL}" stroke="{OL}" stroke-width="{f(2*s)}" stroke-linejoin="round">{a}</g><g fill="{fill}">{a}</g>'
def rect(x,y,w,h,r=0,tr=''):
    t=f' transform="{tr}"' if tr else ''
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}" rx="{f(r)}"{t}/>'
def circ(x,y,r): return f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}"/>'
def ell(x,y,rx,ry,tr=''):
    t=f' transform="{tr}"' if tr else ''
    return f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="{f(rx)}" ry="{f(ry)}"{t}/>'
def path(d,tr=''):
    t=f' transform="{tr}"' if tr else ''
    return f'<path d="{d}"{t}/>'
def cap(x1,y1,x2,y2,w):
    # capsule from p1 to p2 of width w as a rotated rounded rect
    L=math.hypot(x2-x1,y2-y1); a=math.degrees(math.atan2(y2-y1,x2-x1))
    return rect(x1,y1-w/2,L,w,w/2,tr=f'rotate({f(a)} {f(x1)} {f(y1)})')
def shadow(d,cx,cy,rx,ry,op=0.45):
    b=d.blur(max(rx,ry)*0.12)
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="#000000" opacity="{op}" filter="{b}"/>'
def g(body,tr): return f'<g transform="{tr}">{body}</g>'
# ---------- close-up detail: the same object looked at from nearer ----------
import random
def rng(key): return random.Random(key)
def screw(d,x,y,r,s,ang=30,col=None):
    # slotted screw head: domed face lit from the top left, a slot with its dark and lit edge
    gs=d.lg(HI,col or C2)
    a=math.radians(ang); ux,uy=math.cos(a)*r*0.72,math.sin(a)*r*0.72
    return (sh(circ(x,y,r),gs,s*0.7)
        +line(f'M{f(x-ux)} {f(y-uy)} L{f(x+ux)} {f(y+uy)}',OL,max(r*0.28,s*0.6))
        +line(f'M{f(x-ux+r*0.1)} {f(y-uy+r*0.16)} L{f(x+ux+r*0.1)} {f(y+uy+r*0.16)}',HI,max(r*0.08,s*0.25),0.7)
        +line(f'M{f(x-r*0.62)} {f(y-r*0.05)} A{f(r*0.62)} {f(r*0.62)} 0 0 1 {f(x-r*0.05)} {f(y-r*0.62)}','#ffffff',max(r*0.12,s*0.3),0.6))
def bevel(d,el,s,light=0.45,dark=0.4,w=None,off=None):
    # light on the top-left inner rim, shade on the bottom-right, kept inside the shape
    w=w or s*3; off=off if off is not None else w*0.45
    cl=d.clip(el); b=d.blur(w*0.35)
    def ring(dx,dy,col,op): return g(el.replace('/>',f' fill="none" stroke="{col}" stroke-width="{f(w)}" opacity="{op}"/>',1),f'translate({f(dx)} {f(dy)})')
    return f'<g clip-path="{cl}"><g filter="{b}">'+ring(off,off,'#ffffff',light)+ring(-off,-off,'#000000',dark)+'</g></g>'
def scratches(rnd,x0,y0,x1,y1,n,s,col=HI,op=0.35,ang=None,L=(10,40)):
    o=[]
    for _ in range(n):
        x=rnd.uniform(x0,x1); y=rnd.uniform(y0,y1); a=math.radians(ang+rnd.uniform(-14,14) if ang is not None else rnd.uniform(0,180)); l=rnd.uniform(*L)
        o.append(line(f'M{f(x)} {f(y)} L{f(x+math.cos(a)*l)} {f(y+math.sin(a)*l)}',col,s*rnd.uniform(0.2,0.4),op*rnd.uniform(0.6,1)))
    return ''.join(o)
def rust(d,rnd,x,y,r,n=7,op=0.8):
    # a rust bloom: a dark core and flaking lighter rims, irregular
    o=[]
    for i in range(n):
        a=rnd.uniform(0,6.283); q=rnd.uniform(0,r*0.7); rr=r*rnd.uniform(0.25,0.55)
        o.append(f'<ellipse cx="{f(x+math.cos(a)*q)}" cy="{f(y+math.sin(a)*q)}" rx="{f(rr)}" ry="{f(rr*rnd.uniform(0.5,0.9))}" transform="rotate({rnd.randint(0,179)} {f(x+math.cos(a)*q)} {f(y+math.sin(a)*q)})" fill="{[R0,R1,R2][i%3]}" opacity="{f(op*rnd.uniform(0.5,0.9))}"/>')
    return ''.join(o)
def glint(x,y,r,op=0.9):
    # a four-point sparkle where a polished edge catches the lamp
    return fillp(f'M{f(x)} {f(y-r)} Q{f(x+r*0.12)} {f(y-r*0.12)} {f(x+r)} {f(y)} Q{f(x+r*0.12)} {f(y+r*0.12)} {f(x)} {f(y+r)} Q{f(x-r*0.12)} {f(y+r*0.12)} {f(x-r)} {f(y)} Q{f(x-r*0.12)} {f(y-r*0.12)} {f(x)} {f(y-r)} Z','#ffffff',op)
def clipped(d,el,body): return f'<g clip-path="{d.clip(el)}">{body}</g>'
