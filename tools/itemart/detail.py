from lib import *
# What a close-up adds to an item's one drawing (items.py calls these when the Doc is drawn close): the same parts,
# sides and colours as the icon, with the wear, fixings, markings and light a nearer look shows. Each stays inside
# the silhouette it details, so a part's cropped picture and touch area do not move.
INK='#2c3440'
def ink_words(rnd,x,y,w,s,op=0.85):
    # a line of handwriting: words of small loops with gaps, drawn in pencil-dark ink
    o=[]; cx=x
    while cx<x+w-20:
        n=rnd.randint(2,5); st=rnd.uniform(7,10); dd=f'M{f(cx)} {f(y)}'
        for i in range(n):
            h=rnd.uniform(5,9)*(1.6 if rnd.random()<0.2 else 1)
            dd+=f' q{f(st/2)} {f(-h*2)} {f(st)} 0 q{f(st/2)} {f(h*0.6)} {f(st*0.7)} {f(-h*0.4)}'
        o.append(line(dd,INK,s*0.55,op))
        cx+=n*st*1.7+rnd.uniform(10,18)
    return ''.join(o)
def fibres(rnd,x0,y0,x1,y1,n,s):
    return scratches(rnd,x0,y0,x1,y1,n,s,C4,0.35,None,(4,12))
def stain(d,x,y,r,s):
    # a dried ring of coffee: a darker rim, a faint inside
    b=d.blur(r*0.08)
    return (f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="{f(r)}" ry="{f(r*0.86)}" fill="{R2}" opacity="0.07"/>'
            f'<ellipse cx="{f(x)}" cy="{f(y)}" rx="{f(r)}" ry="{f(r*0.86)}" fill="none" stroke="{R1}" stroke-width="{f(s*1.4)}" opacity="0.28" filter="{b}" stroke-dasharray="{f(r*2.2)} {f(r*0.5)}"/>')
def memo_folded_close(d,s,body):
    rnd=rng('memo'); o=[]
    el=path(body)
    # the fold: the right half turned a little from the lamp, a crease shadow and its lit ridge
    fold=P([(-10,-130),(136,-80),(190,-90),(176,130),(4,136)])
    o.append(clipped(d,el,fillp(fold,C3,0.10)+f'<path d="M-10 -130 L4 136" stroke="#000000" stroke-width="{f(s*6)}" opacity="0.16" filter="{d.blur(s*2)}"/>'))
    o.append(line('M-4 -128 L10 134',mix(PAPER,'#ffffff',0.6),s*0.6,0.8))
    o.append(clipped(d,el,fibres(rnd,-175,-130,185,135,70,s)+stain(d,-100,80,44,s)))
    for y in (-70,-30,10): o.append(ink_words(rnd,-156,y+16,132,s))
    for y in (-60,-20,20): o.append(ink_words(rnd,30,y+16,124,s))
    o.append(ink_words(rnd,30,60,70,s))
    # small creases from the corners, the dog-ear's shadow on the sheet
    for x,y,a in [(-170,136,-40),(-176,-112,30),(170,126,-140)]:
        r=math.radians(a); o.append(line(f'M{x} {y} L{f(x+math.cos(r)*26)} {f(y+math.sin(r)*26)}',C4,s*0.5,0.7))
    o.append(clipped(d,el,f'<path d="M130 -140 L136 -80 L190 -90" fill="none" stroke="#000000" stroke-width="{f(s*4)}" opacity="0.25" filter="{d.blur(s*2)}"/>'))
    return ''.join(o)
def memo_open_close(d,s,sheet):
    rnd=rng('memo open'); o=[]
    el=path(sheet)
    o.append(clipped(d,el,fibres(rnd,-262,-298,268,298,120,s)+stain(d,178,-210,52,s)
        +f'<path d="M2 -294 L0 298 M-262 2 L268 0" stroke="#000000" stroke-width="{f(s*7)}" opacity="0.12" filter="{d.blur(s*2.5)}"/>'))
    o.append(line('M8 -292 L6 296 M-260 8 L266 6',mix(PAPER,'#ffffff',0.6),s*0.6,0.7))
    for y,w in [(-240,380),(-200,300),(-160,340)]: o.append(ink_words(rnd,-198,y+18,w,s,0.8))
    for x,y,a in [(-258,296,-40),(-265,-300,40),(270,300,-140),(260,-292,140)]:
        r=math.radians(a); o.append(line(f'M{x} {y} L{f(x+math.cos(r)*30)} {f(y+math.sin(r)*30)}',C4,s*0.5,0.7))
    return ''.join(o)
def brass_close(d,s,els,part):
    rnd=rng('key '+part); o=[]
    cl=''.join(els)
    body=''
    body+=scratches(rnd,-260,-90,256,80,40,s,PAPER,0.35)
    for i in range(14):
        x=rnd.uniform(-250,250); y=rnd.uniform(-80,70)
        body+=f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(rnd.uniform(2,5))}" fill="{R0}" opacity="{f(rnd.uniform(0.2,0.4))}"/>'
    # shade along the lower edges, the polished sweep along the top
    # shade under the blade's lower edge and the bow's lower rim
    body+=line('M40 16 L186 16',R0,s*1.4,0.45)+f'<path d="M-232 50 A86 86 0 0 0 -108 50" fill="none" stroke="{R0}" stroke-width="{f(s*2.5)}" opacity="0.4"/>'
    o.append(f'<g clip-path="{d.clip(cl)}">{body}</g>')
    if part in ('grip','all'):
        # the bow's engraved ring around the hole and a stamped maker's mark on the neck
        o.append(f'<circle cx="-170" cy="0" r="56" fill="none" stroke="{R0}" stroke-width="{f(s*0.7)}" opacity="0.7"/>')
        o.append(f'<circle cx="-170" cy="1.5" r="59" fill="none" stroke="{PAPER}" stroke-width="{f(s*0.5)}" opacity="0.45"/>')
        o.append(f'<circle cx="-170" cy="0" r="40" fill="none" stroke="#000000" stroke-width="{f(s*2)}" opacity="0.3"/>')
        o.append(line('M-96 -16 L-62 -16 M-96 -4 L-70 -4 M-96 8 L-64 8',R0,s*0.6,0.8))
        o.append(glint(-226,-50,12,0.85))
    if part in ('blade','all'):
        # the warding groove along the blade, its lit lower lip
        o.append(line('M60 4 L226 4',R0,s*1.3,0.8)); o.append(line('M60 9 L226 9',PAPER,s*0.5,0.6))
        for x0,x1 in [(196,220),(236,254)]: o.append(line(f'M{x0+3} 70 L{x1-3} 70',R0,s*0.6,0.6))
        o.append(glint(240,-10,9,0.8))
    if part=='blade':
        o.append(line('M34 14 L20 6 L46 -4',PAPER,s*0.5,0.6))
    return ''.join(o)
def switch_housing(d,s,pose,body_el):
    rnd=rng('housing '+pose)
    # brushed steel housing, the plate's shadow in its recess
    br=''.join(line(f'M-180 {y} L180 {y+rnd.uniform(-2,2)}',HI if i%2 else C1,s*0.3,0.25) for i,y in enumerate(range(-200,190,9)))
    return (clipped(d,body_el,br+f'<rect x="-132" y="-160" width="276" height="276" rx="26" fill="#000000" opacity="0.5" filter="{d.blur(7)}"/>')
        +bevel(d,body_el,s,0.35,0.45,s*4))
def switch_close(d,s,pose,body_el,plate_el,hand_el):
    rnd=rng('switch '+pose); o=[]
    # chipped paint on the plate's edges, the bare steel showing
    ch=''
    for x,y in [(-128,-120),(-60,-160),(124,-30),(100,98),(-128,60),(40,102),(128,-150)]:
        r=rnd.uniform(5,11); pts=[(x+math.cos(a/7*6.283)*r*rnd.uniform(0.5,1.2),y+math.sin(a/7*6.283)*r*rnd.uniform(0.5,1.2)) for a in range(7)]
        ch+=fillp(P(pts),C3,0.95)+fillp(P([(px+1.5,py+1.5) for px,py in pts[:4]]),C1,0.5)
    o.append(clipped(d,plate_el,ch+scratches(rnd,-130,-160,130,100,16,s,PAPER,0.4)
        +f'<rect x="-135" y="-165" width="270" height="270" rx="24" fill="none" stroke="{R0}" stroke-width="16" opacity="0.35" filter="{d.blur(7)}"/>'))
    for x,y in [(-157,-187),(157,-187)]: o.append(screw(d,x,y,10,s,rnd.randint(0,170)))
    o.append(rust(d,rnd,-120,196,14,5,0.6)+rust(d,rnd,108,214,10,4,0.5))
    return ''.join(o)
def ring_band_close(d,s):
    o=[]
    band='<path d="M0 -150 A190 200 0 1 1 0 250 A190 200 0 1 1 0 -150 Z M0 -98 A138 150 0 1 0 0 202 A138 150 0 1 0 0 -98 Z" fill-rule="evenodd"/>'
    # the inner face of the band seen through the hole, a polished groove along the outer edge
    o.append(clipped(d,band,f'<ellipse cx="0" cy="52" rx="138" ry="150" fill="none" stroke="#000000" stroke-width="20" opacity="0.35" filter="{d.blur(5)}"/>'
        +f'<ellipse cx="0" cy="50" rx="170" ry="180" fill="none" stroke="{C2}" stroke-width="{f(s*0.7)}" opacity="0.8"/>'
        +f'<ellipse cx="-1.5" cy="48" rx="170" ry="180" fill="none" stroke="#ffffff" stroke-width="{f(s*0.45)}" opacity="0.5"/>'
        +f'<path d="M150 160 A190 200 0 0 1 10 248" fill="none" stroke="#000000" stroke-width="26" opacity="0.3" filter="{d.blur(8)}"/>'))
    o.append(line('M118 -60 A160 170 0 0 1 176 30',HI,s*1.2,0.6))
    o.append(glint(-140,-40,13)+glint(126,196,8,0.6))
    return ''.join(o)
def prongs_close(d,s):
    o=[]
    for x in (-62,-22,22,62):
        o.append(line(f'M{x-3} -156 L{x-1} -216',HI,s*0.6,0.8))
        o.append(f'<circle cx="{x}" cy="-226" r="{f(s*1.2)}" fill="{HI}" stroke="{OL}" stroke-width="{f(s*0.5)}"/>')
    o.append(line('M-58 -141 L58 -141',C2,s*0.6,0.8)); o.append(line('M-50 -112 L50 -112',C1,s*0.6,0.7))
    o.append(line('M-60 -146 L-44 -104',HI,s*0.6,0.7))
    return ''.join(o)
def gem_close(d,s,T):
    o=[]
    # the crown's kite facets in turned tones, a sparkle where the table meets the lamp
    o.append(fillp(P(T([(22,-10),(40,-40),(66,-10)])),mix(RED,R0,0.5),0.55))
    o.append(fillp(P(T([(22,-10),(66,-10),(0,54)])),mix(RED,R0,0.6),0.45))
    o.append(fillp(P(T([(-22,-10),(0,-40),(22,-10)])),mix(RED,PAPER,0.45),0.5))
    o.append(fillp(P(T([(-22,-10),(22,-10),(0,54)])),mix(RED,'#ffffff',0.1),0.35))
    o.append(line(P(T([(-66,-10),(-30,12),(0,54),(30,12),(66,-10)]),False),mix(RED,R0,0.6),s*0.4,0.7))
    x,y=T([(-26,-30)])[0]; o.append(glint(x,y,11))
    x,y=T([(34,-2)])[0]; o.append(glint(x,y,5,0.7))
    return ''.join(o)
def chrome_sweep(d,el,x0,y0,x1,y1,w,op=0.5):
    # a soft reflection band across polished metal
    return clipped(d,el,f'<path d="M{f(x0)} {f(y0)} L{f(x1)} {f(y1)}" stroke="#ffffff" stroke-width="{f(w)}" opacity="{op}" filter="{d.blur(w*0.3)}"/>')
def brushed(d,el,x0,x1,y0,y1,s,vertical=True,key='brush'):
    rnd=rng(key); o=''
    if vertical:
        for i,x in enumerate(range(int(x0),int(x1),6)): o+=line(f'M{x} {y0} L{x+rnd.uniform(-1,1)} {y1}',HI if i%3 else C2,s*0.25,rnd.uniform(0.15,0.35))
    else:
        for i,y in enumerate(range(int(y0),int(y1),6)): o+=line(f'M{x0} {y} L{x1} {y+rnd.uniform(-1,1)}',HI if i%3 else C2,s*0.25,rnd.uniform(0.15,0.35))
    return clipped(d,el,o)
def lighter_close(d,s,open_):
    rnd=rng('lighter'); o=[]
    case=rect(-100,-96,200,256,22)
    o.append(brushed(d,case,-100,100,-96,160,s))
    o.append(chrome_sweep(d,case,-50,-120,-40,180,40,0.22))
    o.append(clipped(d,case,f'<rect x="-100" y="-96" width="200" height="256" rx="22" fill="none" stroke="#000000" stroke-width="14" opacity="0.35" filter="{d.blur(6)}" transform="translate(6 6)"/>'))
    # the seam under the lid, the engraved border round the emblem, small dents and wear
    o.append(line('M-98 -90 L98 -90',OL,s*0.6,0.5)+line('M-98 -86 L98 -86',HI,s*0.5,0.7))
    o.append(f'<path d="{P([(0,-22),(44,30),(0,82),(-44,30)])}" fill="none" stroke="{C2}" stroke-width="{f(s*0.6)}"/>')
    o.append(f'<path d="{P([(0,-18),(40,30),(0,78),(-40,30)])}" fill="none" stroke="{HI}" stroke-width="{f(s*0.4)}" opacity="0.7"/>')
    o.append(line('M-2 -6 L-30 30',HI,s*0.7,0.8)+line('M0 66 L28 32',OL,s*0.5,0.5))
    o.append(clipped(d,case,scratches(rnd,-96,-80,96,150,22,s,'#ffffff',0.45)))
    o.append(f'<ellipse cx="62" cy="118" rx="10" ry="6" fill="#000000" opacity="0.18" filter="{d.blur(2)}"/>'+line('M54 114 A10 6 0 0 1 70 114',HI,s*0.4,0.7))
    o.append(line('M-88 148 L88 148',C2,s*0.5,0.6))
    if open_:
        # chimney holes shaded inside, a knurled flint wheel and a frayed wick
        fw=''.join(line(f'M{f(56+math.cos(math.radians(a))*12)} {f(-232+math.sin(math.radians(a))*12)} L{f(56+math.cos(math.radians(a))*20)} {f(-232+math.sin(math.radians(a))*20)}',OL,s*0.4,0.7) for a in range(0,360,30))
        o.append(fw+f'<circle cx="56" cy="-232" r="7" fill="{C3}" stroke="{OL}" stroke-width="{f(s*0.4)}"/>')
        o.append(line('M-10 -232 L-8 -214 M-2 -234 L0 -213 M6 -232 L6 -214',C4,s*0.4,0.8))
        chim=rect(-82,-214,164,130,8)
        o.append(brushed(d,chim,-82,82,-214,-84,s,True,'chimney'))
        o.append(clipped(d,chim,f'<rect x="-82" y="-98" width="164" height="14" fill="#000000" opacity="0.35" filter="{d.blur(4)}"/>'))
    else:
        lid='M-100 -210 Q-100 -230 -78 -230 L78 -230 Q100 -230 100 -210 L100 -96 L-100 -96 Z'
        o.append(brushed(d,path(lid),-100,100,-230,-96,s,True,'lid'))
        o.append(chrome_sweep(d,path(lid),-50,-240,-45,-90,40,0.22))
        o.append(clipped(d,path(lid),f'<rect x="-100" y="-110" width="200" height="16" fill="#000000" opacity="0.3" filter="{d.blur(4)}"/>'))
        # the hinge's knuckles
        o.append(line('M98 -104 L108 -104 M98 -96 L108 -96 M98 -88 L108 -88',OL,s*0.5,0.8))
    return ''.join(o)
def lid_close(d,s):
    lid='M108 -96 L108 -206 Q108 -226 128 -226 L198 -226 Q218 -226 218 -206 L218 -96 Z'
    return brushed(d,path(lid),108,218,-226,-96,s,True,'lid open')+chrome_sweep(d,path(lid),140,-240,146,-90,22,0.4)+line('M98 -104 L108 -104 M98 -96 L108 -96 M98 -88 L108 -88',OL,s*0.5,0.8)
def bottle_close(d,s,BOTTLE):
    rnd=rng('bottle'); o=[]
    el=path(BOTTLE)
    # thick glass: dark at the walls, lighter through the middle, a heavy base with its punt
    o.append(clipped(d,el,f'<path d="{BOTTLE}" fill="none" stroke="{mix(TEAL,C0,0.8)}" stroke-width="30" opacity="0.5" filter="{d.blur(8)}"/>'
        +f'<ellipse cx="0" cy="284" rx="120" ry="22" fill="{mix(TEAL,C0,0.6)}" opacity="0.6"/>'
        +f'<path d="M-96 280 Q0 262 96 280" fill="none" stroke="{mix(TEAL,"#ffffff",0.6)}" stroke-width="{f(s*0.8)}" opacity="0.6"/>'
        +''.join(f'<path d="M{x} -84 Q{x*1.25} -40 {x*1.3} 0" fill="none" stroke="{mix(TEAL,"#ffffff",0.5)}" stroke-width="{f(s*0.7)}" opacity="0.35"/>' for x in (-60,-30,30,60))
        +''.join(f'<circle cx="{f(rnd.uniform(-110,110))}" cy="{f(rnd.uniform(-40,260))}" r="{f(rnd.uniform(2,5))}" fill="none" stroke="{mix(TEAL,"#ffffff",0.6)}" stroke-width="{f(s*0.35)}" opacity="0.5"/>' for _ in range(12))))
    # the neck's lip ring and the cap's knurls
    o.append(line('M-34 -164 L34 -164',mix(TEAL,C0,0.6),s*0.8,0.7))
    o.append(''.join(line(f'M{x} -210 L{x} -192',mix(TEAL,C0,0.5),s*0.5,0.7) for x in range(-36,40,9)))
    o.append(line('M-40 -208 L40 -208',HI,s*0.5,0.7))
    # the label: a printed border, an emblem and lines of print, its worn corner and a water mark
    lab=rect(-120,120,240,40,4)
    o.append(clipped(d,lab,f'<rect x="-114" y="125" width="228" height="30" rx="2" fill="none" stroke="{RED}" stroke-width="{f(s*0.5)}" opacity="0.8"/>'
        +f'<circle cx="-94" cy="140" r="10" fill="{TEAL}" stroke="{OL}" stroke-width="{f(s*0.4)}"/>'+line('M-100 140 q3 -4 6 0 t6 0',PAPER,s*0.4)
        +line('M-72 132 L60 132 M-72 148 L20 148 M36 148 L92 148',C3,s*0.6,0.8)
        +f'<ellipse cx="96" cy="152" rx="22" ry="12" fill="{R2}" opacity="0.18"/>'
        +fillp('M112 120 L120 120 L120 131 Z',mix(TEAL,C0,0.5),0.9)))
    o.append(clipped(d,el,scratches(rnd,-120,-60,120,270,10,s,'#ffffff',0.3,80,(10,30))))
    return ''.join(o)
def key_close(d,s,col2):
    # the small key: a turned bow with its hole's chamfer, a groove along the shank, a glint on the bit
    return (f'<circle cx="-120" cy="0" r="30" fill="none" stroke="{C2}" stroke-width="{f(s*0.6)}" opacity="0.8"/>'
            +f'<circle cx="-120" cy="1" r="35" fill="none" stroke="#ffffff" stroke-width="{f(s*0.4)}" opacity="0.4"/>'
            +line('M-60 6 L96 6',C2,s*0.7,0.7)+line('M-60 9 L96 9',HI,s*0.35,0.6)
            +line('M86 46 L86 34 M54 50 L54 34',C2,s*0.5,0.6)+glint(-148,-30,7,0.8))
def screwdriver_close(d,s,with_shaft,tip):
    rnd=rng('screwdriver'); o=[]
    hd='M-44 130 L44 130 Q50 230 40 316 Q40 336 20 336 L-20 336 Q-40 336 -40 316 Q-50 230 -44 130 Z'
    # ribs of the handle lit on one side, the clear plastic's inner glow, the end's dome, the knurled ferrule
    rib=''.join(line(f'M{x+4} 152 L{x+4} 316',YEL,s*0.5,0.45) for x in (-18,0,18))
    o.append(clipped(d,path(hd),rib+f'<path d="M-22 150 Q-26 230 -20 310" stroke="{mix(YEL,"#ffffff",0.4)}" stroke-width="10" opacity="0.35" filter="{d.blur(4)}" fill="none"/>'
        +f'<path d="{hd}" fill="none" stroke="#000000" stroke-width="16" opacity="0.35" filter="{d.blur(5)}" transform="translate(6 0)"/>'
        +f'<ellipse cx="0" cy="330" rx="34" ry="10" fill="{R0}" opacity="0.5"/>'+line('M-24 326 Q0 318 24 326',YEL,s*0.5,0.6)
        +scratches(rnd,-40,140,40,320,10,s,PAPER,0.3,90,(8,24))))
    o.append(''.join(line(f'M{x} 99 L{x} 127',C1,s*0.35,0.6) for x in range(-22,24,5)))
    o.append(line('M-24 100 L24 100',HI,s*0.5,0.8))
    if with_shaft:
        o.append(line(f'M6 96 L6 {tip+34}',C2,s*0.6,0.6))
        o.append(line(f'M-12 {tip+30} L12 {tip+30}',C2,s*0.5,0.7))
        o.append(glint(-6,tip+60,8,0.8))
    return ''.join(o)
def wrench_close(d,s,els):
    rnd=rng('wrench'); o=[]
    cl=''.join(els)
    # the forged channel along the handle with a stamped size in it, polish and the wear of a working tool
    ch=f'<g transform="rotate(-45 -40 40)"><rect x="-150" y="28" width="220" height="24" rx="12" fill="{C3}" stroke="{C1}" stroke-width="{f(s*0.6)}"/>'
    ch+=line('M-144 46 L62 46',HI,s*0.5,0.7)
    # the "17" drawn as strokes
    ch+=line('M-40 34 L-40 46 M-30 34 L-20 34 L-28 46',OL,s*0.5,0.85)+'</g>'
    o.append(ch)
    o.append(f'<g clip-path="{d.clip(cl)}">'+scratches(rnd,-230,-230,230,230,30,s,'#ffffff',0.35,-45,(12,40))
        +f'<path d="M-200 230 L220 -190" stroke="#000000" stroke-width="30" opacity="0.22" filter="{d.blur(9)}" transform="translate(24 24)"/>'
        +f'<path d="M-220 120 L60 -160" stroke="#ffffff" stroke-width="18" opacity="0.3" filter="{d.blur(6)}"/></g>')
    # the box end's twelve points and the jaw faces in shadow
    pts=[(-170+math.cos(math.radians(15*i))*(30 if i%2 else 24),170+math.sin(math.radians(15*i))*(30 if i%2 else 24)) for i in range(24)]
    o.append(f'<path d="{P(pts)}" fill="none" stroke="{C2}" stroke-width="{f(s*0.5)}"/>')
    o.append(glint(-208,126,9,0.8)+glint(84,-228,9,0.8))
    return ''.join(o)
def falk_close(d,s,body):
    rnd=rng('falk'); o=[]
    el=path(body)
    # the hexagon bar's two long faces, the claw's split, rust blooming along the shaft, scratches from prying
    o.append(clipped(d,el,f'<path d="M-230 260 L160 -128" stroke="{C1}" stroke-width="14" opacity="0.45"/>'
        +f'<path d="M-240 230 L150 -158" stroke="{C4}" stroke-width="6" opacity="0.5"/>'
        +rust(d,rnd,-60,62,22,8)+rust(d,rnd,72,-40,16,6)+rust(d,rnd,-170,200,14,5,0.6)+rust(d,rnd,190,-160,12,4,0.6)
        +scratches(rnd,-200,-150,220,240,26,s,HI,0.4,-45,(10,30))))
    o.append(line('M232 -150 L244 -146',OL,s*0.7)+line('M212 -176 Q236 -184 246 -162',HI,s*0.5,0.7))
    o.append(line('M-256 244 L-214 236',C4,s*0.5,0.8))
    return ''.join(o)
