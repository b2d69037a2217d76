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
    def __init__(s): s.defs=[]; s.n=0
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
