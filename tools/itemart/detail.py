from lib import *
# What a close-up adds to an item's one drawing (items.py calls these when the Doc is drawn close): the same parts,
# sides and colours as the icon, with the wear, fixings, markings and light a nearer look shows. Each stays inside
# the silhouette it details, so a part's cropped picture and touch area do not move.
INK='#2c3440'
def ink_words(rnd,x,y,w,s,op=0.85):
    # a line of handwriting: words of small loops with gaps, drawn in pencil-dark ink
    o=[]; cx=x
    while cx<x+w-20:
        n=rnd.randint(3,7); st=rnd.uniform(6,8); dd=f'M{f(cx)} {f(y)}'
        for i in range(n):
            h=rnd.uniform(2.5,5)*(2.4 if rnd.random()<0.15 else 1)*(-1 if i%2 else 1)
            dd+=f' q{f(st*0.5)} {f(-h*2)} {f(st)} {f(rnd.uniform(-1,1))}'
        o.append(line(dd,INK,s*0.5,op))
        cx+=n*st+rnd.uniform(9,15)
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
    for y in (-70,-30,10): o.append(ink_words(rnd,-152,y,128,s))
    o.append(ink_words(rnd,40,-60,84,s)+ink_words(rnd,40,-20,44,s))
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
    for y,w in [(-240,380),(-200,300),(-160,340)]: o.append(ink_words(rnd,-200,y,w,s,0.85))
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
    rib=''.join(line(f'M{x+5} 152 L{x+5} 316',mix(YEL,RED,0.3),s*0.9,0.55)+line(f'M{x-5} 152 L{x-5} 316',R0,s*0.7,0.5) for x in (-18,0,18))
    o.append(clipped(d,path(hd),rib+f'<path d="M-22 150 Q-26 230 -20 310" stroke="{mix(YEL,"#ffffff",0.4)}" stroke-width="10" opacity="0.35" filter="{d.blur(4)}" fill="none"/>'
        +f'<path d="{hd}" fill="none" stroke="#000000" stroke-width="16" opacity="0.35" filter="{d.blur(5)}" transform="translate(6 0)"/>'
        +f'<ellipse cx="0" cy="330" rx="34" ry="10" fill="{R0}" opacity="0.5"/>'+line('M-24 326 Q0 318 24 326',YEL,s*0.5,0.6)
        +scratches(rnd,-40,140,40,320,10,s,PAPER,0.3,90,(8,24))))
    o.append(''.join(line(f'M{x} 99 L{x} 127',C1,s*0.35,0.6) for x in range(-22,24,5)))
    o.append(line('M-24 100 L24 100',HI,s*0.5,0.8))
    if with_shaft:
        o.append(line(f'M6 96 L6 {tip+34}',C2,s*0.8,0.7)+line(f'M-9 96 L-9 {tip+36}','#ffffff',s*0.5,0.7))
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
    o.append(clipped(d,el,f'<path d="M-226 254 L166 -138" stroke="{C0}" stroke-width="16" opacity="0.5"/>'
        +f'<path d="M-238 232 L152 -156" stroke="{HI}" stroke-width="5" opacity="0.6"/>'
        +rust(d,rnd,-60,62,22,8)+rust(d,rnd,72,-40,16,6)+rust(d,rnd,-170,200,14,5,0.6)+rust(d,rnd,190,-160,12,4,0.6)
        +scratches(rnd,-200,-150,220,240,26,s,HI,0.4,-45,(10,30))))
    o.append(line('M232 -150 L244 -146',OL,s*0.7)+line('M212 -176 Q236 -184 246 -162',HI,s*0.5,0.7))
    o.append(line('M-256 244 L-214 236',C4,s*0.5,0.8))
    return ''.join(o)
def plate_close(d,s):
    rnd=rng('plate'); o=[]
    top=rect(-230,-230,420,420,6)
    # each tread lozenge raised: a shadow on its lower side; the plate's rim worn bright, rust where water stood
    for i in range(5):
        for j in range(5):
            x=-180+i*80+(20 if j%2 else 0); y=-170+j*80
            if x>150: continue
            o.append(line(f'M{x-20} {y+15} L{x+18} {y-9}',OL,s*0.6,0.45))
    o.append(clipped(d,top,rust(d,rnd,170,176,30,9)+rust(d,rnd,-214,60,16,5,0.6)+rust(d,rnd,60,186,14,5,0.6)
        +scratches(rnd,-220,-220,180,180,34,s,'#ffffff',0.35)
        +f'<rect x="-230" y="-230" width="420" height="420" rx="6" fill="none" stroke="#000000" stroke-width="18" opacity="0.35" filter="{d.blur(6)}" transform="translate(8 8)"/>'))
    side=path(P([(190,-230),(230,-190),(230,230),(-190,230),(-230,190),(190,190)]))
    o.append(clipped(d,side,''.join(line(f'M{x} 190 L{x+40} 230',C0,s*0.4,0.5) for x in range(-220,200,14))+rust(d,rnd,214,120,16,5,0.7)))
    # hex bolt heads in their washers
    for x,y in [(-195,-195),(155,-195),(-195,155),(155,155)]:
        hx=P([(x+math.cos(math.radians(30+60*k))*11,y+math.sin(math.radians(30+60*k))*11) for k in range(6)])
        o.append(f'<path d="{hx}" fill="{C4}" stroke="{OL}" stroke-width="{f(s*0.45)}"/>'+fillp(P([(x,y),(x+math.cos(math.radians(210))*11,y+math.sin(math.radians(210))*11),(x+math.cos(math.radians(270))*11,y+math.sin(math.radians(270))*11)]),'#ffffff',0.5))
    return ''.join(o)
def star_close(d,s):
    rnd=rng('star'); o=[]
    # cast iron under red paint: the paint worn through at the knobs, the hub's turned ring, the socket's depth
    for i in range(5):
        a=math.radians(-90+72*i); x,y=200*math.cos(a),200*math.sin(a)
        ch=P([(x+math.cos(t/6*6.283+i)*rnd.uniform(12,22)+14,y+math.sin(t/6*6.283+i)*rnd.uniform(10,20)+10) for t in range(6)])
        o.append(fillp(ch,C3,0.85)+fillp(ch,C1,0.25))
        o.append(glint(x-20,y-22,9,0.7))
        o.append(line(f'M{f(x*0.45+math.cos(a+1.57)*20)} {f(y*0.45+math.sin(a+1.57)*20)} L{f(x*0.8+math.cos(a+1.57)*20)} {f(y*0.8+math.sin(a+1.57)*20)}',R0,s*0.8,0.6))
    o.append(f'<circle cx="0" cy="0" r="40" fill="none" stroke="{R0}" stroke-width="{f(s*0.6)}"/>'+f'<circle cx="-1" cy="-1" r="44" fill="none" stroke="{mix(RED,PAPER,0.4)}" stroke-width="{f(s*0.4)}" opacity="0.6"/>')
    o.append(fillp(P([(-24,-24),(24,-24),(14,-14),(-14,-14)]),'#000000',0.55)+fillp(P([(-24,-24),(-14,-14),(-14,14),(-24,24)]),'#000000',0.3)
        +fillp(P([(24,24),(14,14),(-14,14),(-24,24)]),C2,0.6)+f'<rect x="-14" y="-14" width="28" height="28" fill="#000000" opacity="0.5"/>')
    o.append(''.join(f'<circle cx="{f(rnd.uniform(-180,180))}" cy="{f(rnd.uniform(-190,170))}" r="{f(rnd.uniform(1.5,3))}" fill="{R0}" opacity="0.4"/>' for _ in range(0)))
    return ''.join(o)
def valve_close(d,s,els):
    rnd=rng('valve'); o=[]
    cl=''.join(els)
    o.append(f'<g clip-path="{d.clip(cl)}">'+rust(d,rnd,150,110,24,8)+rust(d,rnd,-120,160,18,6,0.6)+rust(d,rnd,40,-60,12,4,0.6)
        +scratches(rnd,-200,-200,200,200,30,s,'#ffffff',0.3)
        +f'<circle cx="8" cy="8" r="188" fill="none" stroke="#000000" stroke-width="18" opacity="0.35" filter="{d.blur(6)}"/></g>')
    for a in (45,135,225,315):
        r=math.radians(a); c,sn=math.cos(r),math.sin(r)
        o.append(line(f'M{f(c*80-sn*10)} {f(sn*80+c*10)} L{f(c*160-sn*10)} {f(sn*160+c*10)}',HI,s*0.8,0.5))
    o.append(f'<circle cx="0" cy="0" r="60" fill="none" stroke="{C1}" stroke-width="{f(s*0.6)}"/>'+f'<circle cx="-1.5" cy="-1.5" r="64" fill="none" stroke="{HI}" stroke-width="{f(s*0.4)}" opacity="0.6"/>')
    o.append(glint(-150,-110,12,0.8))
    return ''.join(o)
def bolt_close(d,s):
    rnd=rng('bolt'); o=[]
    shank=rect(-48,-90,96,300,10)
    # thread crests catching the light, rust down in the roots, the head's three faces and chamfer
    o.append(clipped(d,shank,''.join(line(f'M-46 {y+11} L46 {y+3}',HI,s*0.5,0.55) for y in range(-70,200,26))
        +rust(d,rnd,20,150,16,6,0.55)+rust(d,rnd,-20,40,10,4,0.45)
        +f'<rect x="10" y="-90" width="40" height="300" fill="#000000" opacity="0.25" filter="{d.blur(6)}"/>'))
    o.append(fillp(P([(-55,-200),(-110,-130),(-92,-130),(-44,-192)]),'#ffffff',0.3)+fillp(P([(55,-200),(110,-130),(92,-130),(44,-192)]),'#000000',0.25))
    o.append(line('M-108 -112 L108 -112',C2,s*0.4,0.6)+fillp(P([(40,-130),(110,-130),(110,-90),(40,-90)]),'#000000',0.2)+fillp(P([(-110,-130),(-40,-130),(-40,-90),(-110,-90)]),'#ffffff',0.15))
    o.append(glint(-60,-170,10,0.8))
    return ''.join(o)
def ball_close(d,s):
    rnd=rng('ball'); o=[]
    el=circ(0,0,198)
    # rubber: a faint mould seam, scuffs, the band's raised edges, a soft highlight and the shade turning away
    o.append(clipped(d,el,f'<path d="M-200 -8 Q0 70 200 -8" fill="none" stroke="{R0}" stroke-width="{f(s*0.4)}" opacity="0.5"/>'
        +line('M-220 -40 Q0 40 220 -40',mix(YEL,'#ffffff',0.5),s*0.5,0.7)+line('M-220 20 Q0 100 220 20',R1,s*0.6,0.6)
        +f'<circle cx="40" cy="40" r="200" fill="none" stroke="#000000" stroke-width="60" opacity="0.3" filter="{d.blur(18)}"/>'
        +f'<ellipse cx="-80" cy="-120" rx="60" ry="34" fill="#ffffff" opacity="0.18" filter="{d.blur(12)}" transform="rotate(-35 -80 -120)"/>'
        +scratches(rnd,-170,-170,170,170,18,s,R0,0.35,None,(6,18))))
    return ''.join(o)
def glove_close(d,s,els):
    rnd=rng('glove'); o=[]
    cl=''.join(els)
    # creases across the finger joints and the palm, the rubber's sheen, a grip texture of small bumps
    cr=''
    for x0,y0 in [(-96,-120),(-28,-150),(40,-130),(100,-80),(-96,-60),(-26,-70),(42,-60)]:
        cr+=line(f'M{x0-20} {y0} Q{x0} {y0+8} {x0+20} {y0}',R1,s*0.6,0.6)+line(f'M{x0-18} {y0+4} Q{x0} {y0+12} {x0+18} {y0+4}',mix(YEL,'#ffffff',0.5),s*0.4,0.5)
    bumps=''.join(f'<circle cx="{x}" cy="{y}" r="{f(s*0.9)}" fill="{R1}" opacity="0.35"/>' for x in range(-90,100,22) for y in range(40,180,22) if (x//22+y//22)%2==0)
    o.append(f'<g clip-path="{d.clip(cl)}">'+cr+bumps+line('M-80 120 Q-20 150 60 110',R1,s*0.7,0.5)
        +f'<path d="M-110 200 L-110 -40 Q-110 -110 -60 -120" fill="none" stroke="#ffffff" stroke-width="16" opacity="0.22" filter="{d.blur(6)}"/></g>')
    return ''.join(o)
def pencil_close(d,s):
    rnd=rng('pencil'); o=[]
    # the grade printed on one face, the cut wood's grain, the lead's shine, the eraser worn down on one side
    o.append(g(line('M0 -6 L0 6 M0 0 L8 0 M8 -6 L8 6 M14 -6 L14 6 L20 6 Q23 3 20 0 L14 0 M20 0 Q23 -3 20 -6 L14 -6',OL,s*0.5,0.8),'translate(40 80) rotate(-45)'))
    o.append(line('M180 -100 L238 -140 M190 -88 L246 -130',W0,s*0.4,0.6))
    o.append(line('M252 -150 L266 -166',HI,s*0.5,0.9))
    o.append(fillp('M-200 270 Q-190 250 -170 262 Q-172 290 -192 292 Z','#000000',0.2))
    o.append(line('M-172 246 L-140 278',mix(C4,'#ffffff',0.5),s*0.5,0.7))
    o.append(scratches(rnd,-100,-40,150,180,8,s,PAPER,0.4,-45,(8,20)))
    return ''.join(o)
def knife_close(d,s):
    rnd=rng('knife'); o=[]
    bl=path('M-40 40 L210 -210 Q250 -250 256 -230 Q240 -140 30 90 Z')
    # the ground edge as a bright bevel, scratches on the flat, the handle's grain and its worn finish
    o.append(clipped(d,bl,line('M20 86 Q230 -120 254 -226',HI,s*3,0.55)+line('M10 78 Q222 -128 250 -232',C2,s*0.5,0.6)
        +scratches(rnd,-20,-200,220,60,20,s,'#ffffff',0.3,-45,(10,34))))
    hd=path('M-60 60 L-220 220 Q-250 250 -228 268 Q-206 284 -180 258 L-20 100 Z')
    gr=''.join(line(f'M{-60+k*5} {70+k*5} Q{-120+k*5} {150+k*3} {-220+k*6} {240+k*3}',W0,s*0.4,0.6) for k in range(-4,6,2))
    o.append(clipped(d,hd,gr+f'<path d="M-50 100 L-200 250" stroke="#000000" stroke-width="14" opacity="0.3" filter="{d.blur(4)}"/>'))
    o.append(glint(220,-210,9,0.8))
    return ''.join(o)
def needle_close(d,s):
    return line('M-190 180 L150 -150',HI,s*0.5,0.9)+glint(-120,120,10,0.7)+line('M192 -186 L206 -172',HI,s*0.4,0.8)
def picture_close(d,s):
    rnd=rng('photo'); o=[]
    ph=rect(-250,-200,500,400,6)
    # a glossy print: the lamp's reflection across it, scuffed corners, a crease and the paper's age
    o.append(clipped(d,ph,f'<path d="M-260 -40 L40 -220" stroke="#ffffff" stroke-width="70" opacity="0.12" filter="{d.blur(20)}"/>'
        +line('M150 -200 Q160 -20 120 200',C4,s*0.5,0.4)
        +''.join(fillp(P([(x+dx*22,y),(x,y),(x,y+dy*22)]),mix(PAPER,C4,0.5),0.9) for x,y,dx,dy in [(-250,-200,1,1),(250,200,-1,-1)])
        +scratches(rnd,-240,-190,240,190,16,s,'#ffffff',0.35)
        +f'<rect x="-250" y="-200" width="500" height="400" fill="{R2}" opacity="0.06"/>'))
    return ''.join(o)
def tag_close(d,s):
    tag=path('M-250 90 L-130 90 L-110 110 L-110 240 L-250 240 Z')
    return (clipped(d,tag,f'<path d="M-250 90 L-130 90 L-110 110 L-110 240" fill="none" stroke="#ffffff" stroke-width="8" opacity="0.3" filter="{d.blur(3)}"/>'
        +f'<rect x="-250" y="90" width="140" height="150" fill="none" stroke="#000000" stroke-width="14" opacity="0.3" filter="{d.blur(5)}" transform="translate(5 5)"/>'
        +line('M-240 226 L-120 226',PAPER,s*0.5,0.5))
        +f'<circle cx="-180" cy="110" r="12" fill="none" stroke="{C3}" stroke-width="{f(s*0.8)}"/>'+glint(-128,146,9,0.95))
def memo2_close(d,s,torn):
    rnd=rng('memo 2'); o=[]
    el=path(torn)
    o.append(clipped(d,el,fibres(rnd,-250,-300,250,300,110,s)+stain(d,170,220,50,s)
        +f'<path d="M-260 -10 L260 10" stroke="#000000" stroke-width="{f(s*6)}" opacity="0.1" filter="{d.blur(s*2.5)}"/>'+line('M-240 -4 L250 14',mix(PAPER,'#ffffff',0.6),s*0.5,0.7)
        +f'<path d="{torn}" fill="none" stroke="{C4}" stroke-width="10" opacity="0.25" filter="{d.blur(4)}"/>'))
    # the torn edge's loose fibres
    o.append(''.join(line(f'M{-250+(10 if i%2 else -4)} {-300+i*30} l{-6} {rnd.uniform(-4,4)}',PAPER,s*0.5,0.8) for i in range(1,20,2)))
    return ''.join(o)
def candy_close(d,s,cx,cy,R):
    rnd=rng('candy'); o=[]
    el=circ(cx,cy,R-s/2)
    # hard sugar: sparkling grains, the head's gloss and the depth of the glass-like candy at its rim
    o.append(clipped(d,el,f'<circle cx="{cx+30}" cy="{cy+30}" r="{R}" fill="none" stroke="{R0}" stroke-width="40" opacity="0.35" filter="{d.blur(12)}"/>'
        +''.join(f'<circle cx="{f(cx+rnd.uniform(-R,R)*0.8)}" cy="{f(cy+rnd.uniform(-R,R)*0.8)}" r="{f(rnd.uniform(1.5,3))}" fill="#ffffff" opacity="{f(rnd.uniform(0.4,0.8))}"/>' for _ in range(26))))
    o.append(glint(cx-110,cy-100,14,0.9)+glint(cx+120,cy+60,7,0.6))
    return ''.join(o)
def ball_half_close(d,s,sg,shell,hollow=False):
    rnd=rng('half %d'%sg); o=[]
    if hollow: return f'<path d="M{f(sg*4-30)} -120 A36 170 0 0 1 {f(sg*4+30)} -120" fill="none" stroke="{C2}" stroke-width="{f(s*0.7)}" opacity="0.8"/>'
    # the shell turning from the lamp, the knife's drag marks across the cut rubber, the hollow's lit far wall
    o.append(clipped(d,path(shell),f'<circle cx="{40*sg}" cy="40" r="200" fill="none" stroke="#000000" stroke-width="60" opacity="0.3" filter="{d.blur(18)}"/>'
        +scratches(rnd,-170,-170,170,170,10,s,R0,0.35,None,(6,18))))
    face=ell(0,0,52,196)
    o.append(clipped(d,face,''.join(line(f'M{f(-50)} {f(y)} L{f(50)} {f(y+rnd.uniform(-6,6))}',R0,s*0.4,0.45) for y in range(-170,180,22))))
    return ''.join(o)
def ring_back_close(d,s):
    # the setting's cup seen from behind: its turned rim, the light falling into the opening, the four prongs' roots
    o=[f'<circle cx="0" cy="-170" r="63" fill="none" stroke="{HI}" stroke-width="{f(s*0.5)}" opacity="0.6"/>',
       clipped(d,circ(0,-170,52),f'<circle cx="10" cy="-160" r="52" fill="none" stroke="#000000" stroke-width="16" opacity="0.5" filter="{d.blur(5)}"/>')]
    for a in (45,135,225,315):
        r=math.radians(a); o.append(f'<circle cx="{f(math.cos(r)*56)}" cy="{f(-170+math.sin(r)*56)}" r="{f(s*1.3)}" fill="{HI}" stroke="{OL}" stroke-width="{f(s*0.4)}"/>')
    o.append(glint(-44,-214,8,0.8))
    return ''.join(o)
def water_close(d,s):
    rnd=rng('water')
    # bubbles rising through the water, light rippling on the far wall of the glass
    o=''.join(f'<circle cx="{f(rnd.uniform(-100,100))}" cy="{f(rnd.uniform(0,280))}" r="{f(rnd.uniform(2,6))}" fill="none" stroke="#ffffff" stroke-width="{f(s*0.4)}" opacity="0.55"/>' for _ in range(14))
    o+=''.join(line(f'M{f(x)} {f(y)} q8 -6 16 0 t16 0',mix(TEAL,'#ffffff',0.6),s*0.5,0.45) for x,y in [(-60,40),(20,90),(-30,170),(40,230)])
    return o
