from lib import *
from detail import *
# ---------- hands (box about +-100) ----------
def hand(d,pose,s,fill,mirror=False,detail=OL):
    els=[]; det=[]
    if pose=='paper':
        els=[rect(-55,-15,108,95,30),cap(-36,0,-38,-78,28),cap(-8,0,-10,-96,28),cap(20,0,22,-86,28),cap(44,8,52,-58,24),cap(40,40,86,-6,30),rect(-38,60,76,40,10)]
        det=['M-24 -2 L-24 18','M4 -4 L4 18','M32 0 L32 18']
    elif pose=='rock':
        els=[rect(-58,-40,114,104,32),circ(-38,-36,17),circ(-12,-42,17),circ(14,-40,17),circ(38,-32,16),cap(-40,8,30,18,30),rect(-38,58,76,42,10)]
        det=['M-25 -30 L-25 -8','M1 -32 L1 -8','M26 -28 L26 -8']
    else: # scissors
        els=[rect(-56,-10,112,78,30),cap(-26,10,-58,-92,28),cap(6,10,26,-100,28),circ(28,-8,16),circ(46,2,14),cap(-40,30,28,38,28),rect(-36,60,72,40,10)]
        det=['M-14 -6 L-6 14','M38 -4 L36 14']
    body=union(els,fill,s)+''.join(line(x,detail,s*0.7) for x in det)
    return g(body,'scale(-1 1)') if mirror else body
def hand_symbol(d,digit,s):
    # ink drawing on paper: press digit 0-2 left statue, 3-5 right statue
    pose=['rock','paper','scissors'][digit%3]; left=digit<3
    body=hand(d,pose,s,C2,mirror=not left,detail=PAPER)
    # side marker: a bar with a pointer to the statue's side
    if left: mk=P([(-70,118),(-40,104),(-40,132)])+' '+P([(-36,112),(60,112),(60,124),(-36,124)])
    else: mk=P([(70,118),(40,104),(40,132)])+' '+P([(36,112),(-60,112),(-60,124),(36,124)])
    return body+f'<path d="{mk}" fill="{OL}"/>'
# ---------- memo symbols (ink, box +-60) ----------
SYMBOLS=['circle','triangle','square','diamond','star','cross','moon','heart']
def memo_symbol(name,s=11):
    ink=OL
    def st(d): return line(d,ink,s)
    if name=='circle': return f'<circle cx="0" cy="0" r="44" fill="none" stroke="{ink}" stroke-width="{s}"/>'
    if name=='triangle': return st(P([(0,-48),(48,38),(-48,38)]))
    if name=='square': return st(P([(-40,-40),(40,-40),(40,40),(-40,40)]))
    if name=='diamond': return st(P([(0,-50),(40,0),(0,50),(-40,0)]))
    if name=='star':
        pts=[]
        for i in range(10):
            r=50 if i%2==0 else 21; a=math.radians(-90+36*i); pts.append((r*math.cos(a),r*math.sin(a)+4))
        return st(P(pts))
    if name=='cross': return st('M0 -46 L0 46 M-46 0 L46 0')
    if name=='moon': return st('M14 -44 A46 46 0 1 0 14 44 A34 34 0 1 1 14 -44 Z')
    if name=='heart': return st('M0 42 C-30 18 -48 0 -48 -18 C-48 -38 -30 -46 -18 -46 C-8 -46 -2 -40 0 -30 C2 -40 8 -46 18 -46 C30 -46 48 -38 48 -18 C48 0 30 18 0 42 Z')
# ---------- items, design coords centred at 0 ----------
def steel_plate(d,s):
    gf=d.lg(C4,C2); o=[]
    o.append(sh(path(P([(190,-230),(230,-190),(230,230),(-190,230),(-230,190),(190,190)])),C1,s))
    o.append(sh(rect(-230,-230,420,420,6),gf,s))
    for i in range(5):
        for j in range(5):
            x=-180+i*80+(20 if j%2 else 0); y=-170+j*80
            if x>150: continue
            o.append(fillp(P([(x-22,y+10),(x+14,y-14),(x+22,y-10),(x-14,y+14)]),C2))
            o.append(line(f'M{x-20} {y+6} L{x+12} {y-14}',HI,s*0.5,0.8))
    for x,y in [(-195,-195),(155,-195),(-195,155),(155,155)]:
        o.append(sh(circ(x,y,16),C3,s*0.75)); o.append(line(f'M{x-8} {y-4} A9 9 0 0 1 {x+4} {y-9}',HI,s*0.6))
    o.append(line('M-218 170 L-218 -218 L170 -218',HI,s*0.9,0.9))
    o.append(line('M-120 60 L-60 20 M40 110 L120 70',C4,s*0.5,0.9))
    if d.close: o.append(plate_close(d,s))
    return ''.join(o)
def switch_piece(d,s,pose):
    gb=d.lg(C3,C1); gp=d.lg(YEL,R2); o=[]
    o.append(sh(rect(-120,170,50,60,6),R1,s)); o.append(sh(rect(70,170,50,60,6),R1,s))
    body_el=rect(-180,-210,360,400,34)
    o.append(sh(body_el,gb,s))
    if d.close: o.append(switch_housing(d,s,pose,body_el))
    o.append(line('M-164 150 L-164 -180 Q-164 -194 -150 -194 L150 -194',HI,s*0.9,0.8))
    o.append(sh(rect(-135,-165,270,270,24),gp,s))
    o.append(line('M-122 80 L-122 -140 Q-122 -152 -110 -152 L110 -152',PAPER,s*0.8,0.8))
    if d.close:
        # the hand stands proud of the plate: its lit rim and its shadow
        o.append(g(f'<g opacity="0.45" filter="{d.blur(4)}">'+hand(d,pose,s*0.6,'#000000',detail='#000000')+'</g>','translate(7 -23) scale(1.05)'))
        o.append(g(f'<g opacity="0.5">'+hand(d,pose,s*0.6,YEL,detail=YEL)+'</g>','translate(-3 -33) scale(1.05)'))
    o.append(g(hand(d,pose,s*0.6,C1,detail=C3),'translate(0 -30) scale(1.05)'))
    if d.close:
        o.append(switch_close(d,s,pose,body_el,rect(-135,-165,270,270,24),None))
        for x in (-150,150): o.append(screw(d,x,150,10,s,40 if x<0 else 110))
    else:
        for x in (-150,150): o.append(sh(circ(x,150,10),C2,s*0.6))
    return ''.join(o)
def glove(d,s):
    gy=d.lg(YEL,R2); o=[]
    els=[rect(-120,-40,230,250,70),cap(-84,0,-96,-200,62),cap(-22,0,-26,-250,62),cap(40,0,46,-222,62),cap(96,20,116,-150,54),cap(90,110,210,0,66)]
    o.append(union(els,gy,s))
    o.append(sh(rect(-130,190,250,110,24),mix(YEL,R2,0.55),s))
    for x in range(-100,110,40): o.append(line(f'M{x} 200 L{x} 290',R1,s*0.6,0.7))
    for d_ in ['M-100 -180 L-104 -60','M-36 -228 L-36 -80','M28 -200 L30 -70','M88 -130 L96 -40','M-100 60 Q-110 120 -96 170']:
        o.append(line(d_,PAPER,s*1.4,0.45))
    o.append(line('M-56 0 L-56 60 M8 -4 L8 50 M70 8 L70 54',R1,s*0.6,0.8))
    if d.close: o.append(glove_close(d,s,els))
    return ''.join(o)
def memo_folded(d,s):
    gp=d.lg(PAPER,mix(PAPER,C4,0.5)); o=[]
    body=P([(-180,-120),(130,-140),(190,-90),(176,130),(-170,140)])
    o.append(sh(path(body),gp,s))
    o.append(sh(path(P([(130,-140),(190,-90),(136,-80)])),mix(PAPER,C4,0.7),s*0.8))
    o.append(line('M-10 -130 L4 136',C4,s*0.8))
    # the handwriting: waves at an icon's size, words of ink close up
    if not d.close:
        for y in (-70,-30,10):
            o.append(line(f'M-150 {y} q20 -10 40 0 t40 0 t40 0',C3,s*0.8))
        o.append(line('M40 -60 q20 -10 40 0 t40 0 M40 -20 q20 -10 40 0',C3,s*0.8))
    o.append(line('M-168 126 L-176 -110 L120 -130',mix(PAPER,'#ffffff',0.5),s*0.7,0.9))
    if d.close: o.append(memo_folded_close(d,s,body))
    return ''.join(o)
MEMO_SLOTS=[(-165,40),(0,40),(165,40)]
def memo_open(d,s):
    gp=d.lg(PAPER,mix(PAPER,C4,0.45)); o=[]
    sheet=P([(-265,-300),(260,-292),(270,300),(-258,296)])
    o.append(sh(path(sheet),gp,s))
    if d.close: o.append(memo_open_close(d,s,sheet))
    o.append(fillp(P([(2,-296),(260,-292),(270,0),(4,-2)]),C4,0.13))
    o.append(fillp(P([(-258,4),(0,2),(0,298),(-258,296)]),C4,0.13))
    o.append(line('M2 -294 L0 298 M-262 2 L268 0',C4,s*0.7))
    # handwriting
    for y,w in [(-240,380),(-200,300),(-160,340)] if not d.close else []:
        o.append(line(f'M-200 {y} '+' '.join(f'q15 -12 30 0 t30 0' for _ in range(w//60)),C2,s*0.8))
    for i,(x,y) in enumerate(MEMO_SLOTS):
        o.append(f'<rect x="{x-72}" y="{y-72}" width="144" height="144" rx="10" fill="none" stroke="{C3}" stroke-width="{f(s*0.8)}" stroke-dasharray="14 10"/>')
        for k in range(i+1): o.append(line(f'M{x-(i*14)+k*28} {y-110} L{x-(i*14)+k*28} {y-86}',OL,s*1.2))
    o.append(line('M-90 40 L-80 40 M80 40 L90 40',C2,s))
    # sketch of the dial box
    o.append(f'<g fill="none" stroke="{C2}" stroke-width="{f(s*0.8)}" stroke-linejoin="round">{rect(-120,170,240,90,8)}{circ(-70,215,24)}{circ(0,215,24)}{circ(70,215,24)}</g>')
    o.append(line('M150 230 q30 -40 70 -10',C2,s*0.8))
    o.append(line('M-246 284 L-252 -286 L248 -280',mix(PAPER,'#ffffff',0.5),s*0.7,0.9))
    return ''.join(o)
def key_parts(d,s,part):
    gk=d.lg(mix(YEL,PAPER,0.25),R2); o=[]
    bow=f'<path d="M-170 -88 A88 88 0 1 1 -170 88 A88 88 0 1 1 -170 -88 Z M-170 -38 A38 38 0 1 0 -170 38 A38 38 0 1 0 -170 -38 Z" fill-rule="evenodd"/>'
    j=[(30,-18),(48,-6),(18,6),(36,18)]
    grip=[bow,rect(-102,-28,46,56,8),path(P([(-64,-18)]+j+[(-64,18)]))]
    blade=[path(P([(30,-18),(240,-18),(254,-4),(254,76),(236,76),(236,56),(220,56),(220,76),(196,76),(196,40),(184,40),(184,18),(36,18),(18,6),(48,-6)]))]
    els={'grip':grip,'blade':blade,'all':grip+blade}[part]
    o.append(union(els,gk,s))
    if part in('grip','all'):
        o.append(line('M-236 -30 A72 72 0 0 1 -196 -70',PAPER,s*1.2,0.8))
        o.append(line('M-60 -8 L24 -8',PAPER,s*0.8,0.7))
    if part in('blade','all'):
        o.append(line('M56 -8 L228 -8',PAPER,s*0.8,0.7))
    if part=='all': o.append(line('M30 -18 L48 -6 L18 6 L36 18',R0,s*0.6))
    if d.close: o.append(brass_close(d,s,els,part))
    return ''.join(o)
def star_handle(d,s):
    gr=d.lg(mix(RED,YEL,0.2),R0); o=[]; els=[circ(0,0,78)]
    for i in range(5):
        a=math.radians(-90+72*i); x,y=200*math.cos(a),200*math.sin(a)
        els.append(cap(0,0,x,y,56)); els.append(circ(x,y,44))
    o.append(union(els,gr,s))
    for i in range(5):
        a=math.radians(-90+72*i); x,y=200*math.cos(a),200*math.sin(a)
        o.append(line(f'M{f(x-26)} {f(y-10)} A28 28 0 0 1 {f(x-6)} {f(y-28)}',PAPER,s*0.9,0.7))
    o.append(sh(circ(0,0,50),mix(RED,R0,0.5),s*0.8))
    o.append(sh(rect(-24,-24,48,48,4),C0,s*0.8))
    if d.close: o.append(star_close(d,s))
    return ''.join(o)
def lighter_body(d,s,open_):
    gm=d.lg(HI,C2); o=[]
    if open_:
        o.append(sh(rect(-82,-214,164,130,8),mix(HI,C3,0.3),s))
        for r_,yy in [(0,-180),(1,-130)]:
            for x in range(-56,70,28): o.append(sh(circ(x+(14 if r_ else 0),yy,8),C0,s*0.5))
        o.append(sh(rect(-16,-236,30,26,6),PAPER,s*0.7))
        o.append(sh(circ(56,-232,20),C2,s*0.8))
        o.append(sh(rect(-100,-96,200,256,22),gm,s))
        o.append(line('M-86 140 L-86 -74 Q-86 -84 -76 -84 L80 -84',PAPER,s*0.8,0.8))
    else:
        o.append(sh(path('M-100 -210 Q-100 -230 -78 -230 L78 -230 Q100 -230 100 -210 L100 -96 L-100 -96 Z'),gm,s))
        o.append(sh(rect(-100,-96,200,256,22),gm,s))
        o.append(sh(rect(96,-110,14,28,3),C2,s*0.6))
        o.append(line('M-86 -110 L-86 -206 Q-86 -216 -76 -216 L70 -216',PAPER,s*0.8,0.8))
        o.append(line('M-86 140 L-86 -74 Q-86 -84 -76 -84 L80 -84',PAPER,s*0.8,0.8))
    o.append(sh(path(P([(0,-10),(34,30),(0,70),(-34,30)])),mix(C3,C2,0.5),s*0.6))
    for x in (-60,60): o.append(line(f'M{x} 0 L{x} 120',C3,s*0.5,0.6))
    if d.close: o.append(lighter_close(d,s,open_))
    return ''.join(o)
def lighter_lid(d,s):
    gm=d.lg(HI,C2)
    return (lid_close(d,s) if d.close else '')+sh(path('M108 -96 L108 -206 Q108 -226 128 -226 L198 -226 Q218 -226 218 -206 L218 -96 Z'),gm,s)+line('M120 -110 L120 -206 Q120 -214 130 -214 L196 -214',PAPER,s*0.8,0.8)+sh(rect(96,-110,14,28,3),C2,s*0.6)
def flame(d,s,k):
    # k = frame 1..3: lean and height vary
    lean=[0,-16,14][k-1]; h=[170,190,158][k-1]; w=[62,56,66][k-1]
    def tear(sc,col,st=True):
        hh=h*sc; ww=w*sc; tx=lean*sc
        dd=f'M0 0 C{-ww} -{hh*0.15} {-ww*0.8} -{hh*0.55} {tx} -{hh} C{ww*0.8} -{hh*0.55} {ww} -{hh*0.15} 0 0 Z'
        return sh(path(dd),col,s*0.8) if st else fillp(dd,col)
    return tear(1,RED)+tear(0.78,YEL,False)+tear(0.45,PAPER,False)
def flame_glow(d):
    b=d.blur(11)
    return f'<ellipse cx="0" cy="-80" rx="50" ry="76" fill="{YEL}" opacity="0.28" filter="{b}"/>'
CANDY_C=(0,-90); CANDY_R=190
def screwdriver(d,s,with_shaft=True,handle_only=False,tip=-250):
    gh=d.lg(mix(RED,YEL,0.15),R0); o=[]
    if with_shaft and not handle_only:
        o.append(sh(path(P([(-14,110),(-14,tip+30),(-8,tip),(8,tip),(14,tip+30),(14,110)])),d.lg(HI,C3),s))
        o.append(line(f'M-6 100 L-6 {tip+34}',PAPER,s*0.7,0.8))
    o.append(sh(rect(-26,96,52,34,6),C3,s))
    o.append(sh(path('M-44 130 L44 130 Q50 230 40 316 Q40 336 20 336 L-20 336 Q-40 336 -40 316 Q-50 230 -44 130 Z'),gh,s))
    for x in (-18,0,18): o.append(line(f'M{x} 150 L{x} 318',R0,s*0.6,0.7))
    o.append(line('M-30 146 Q-36 220 -28 310',YEL,s*0.9,0.7))
    if d.close: o.append(screwdriver_close(d,s,with_shaft and not handle_only,tip))
    return ''.join(o)
def candy_head(d,s,bites=0):
    cx,cy=CANDY_C; R=CANDY_R; o=[]
    gc=d.lg(mix(RED,YEL,0.25),mix(RED,R0,0.4))
    o.append(sh(circ(cx,cy,R),gc,s))
    cl=d.clip(circ(cx,cy,R-s/2))
    sw=''
    for i in range(3):
        sw+=line(f'M{cx} {cy} ' + ' '.join(f'A{40+50*k+i*16} {40+50*k+i*16} 0 0 1 {cx+(-1)**k*(40+50*k+i*16)} {cy}' for k in range(1,4)),[PAPER,YEL,PAPER][i],18-4*i,0.9)
    o.append(f'<g clip-path="{cl}">'+line(f'M{cx} {cy} A30 30 0 0 1 {cx+30} {cy} A60 60 0 0 1 {cx-60} {cy} A100 100 0 0 1 {cx+100} {cy} A140 140 0 0 1 {cx-140} {cy} A175 175 0 0 1 {cx+175} {cy}',PAPER,22,0.85)+line(f'M{cx+30} {cy} A60 60 0 0 1 {cx-60} {cy} M{cx+100} {cy} A140 140 0 0 1 {cx-140} {cy}',YEL,10,0.8)+'</g>')
    for x,y in [(-60,-190),(90,-40),(-120,-20),(40,40),(110,-170)]:
        o.append(f'<circle cx="{x}" cy="{y}" r="6" fill="{TEAL}" opacity="0.9"/>')
    if d.close: o.append(candy_close(d,s,cx,cy,R))
    o.append(line(f'M{cx-150} {cy-40} A160 160 0 0 1 {cx-40} {cy-150}','#ffffff',s*2.5,0.45))
    return ''.join(o)
BITES=[[(130,-230,70)],[(130,-230,70),(180,-110,66)],[(130,-230,70),(180,-110,66),(30,-270,72)],[(130,-230,70),(180,-110,66),(30,-270,72),(150,10,80),(-90,-260,60)]]
def bd_grad(d):
    return d.lg(C1,C0,0,-400,0,400,user=True)
def candy_bitten(d,s,n):
    cx,cy=CANDY_C; R=CANDY_R; bg=bd_grad(d); o=[]
    o.append(fillp(f'M{cx} {cy-R-s} A{R+s} {R+s} 0 1 1 {cx} {cy+R+s} A{R+s} {R+s} 0 1 1 {cx} {cy-R-s} Z',bg))
    o.append(candy_head(d,s))
    cl=d.clip(circ(cx,cy,R+s*0.75))
    bt=''
    for (x,y,r) in BITES[n-1]:
        for k in (-1,0,1):
            a=math.atan2(y-cy,x-cx)+k*0.5; rr=r*0.55
            bt+=sh(circ(x+math.cos(a)*r*0.35,y+math.sin(a)*r*0.35,rr),bg,s)
        bt+=fillp(P([(x+r*0.5*math.cos(t/8*math.pi*2),y+r*0.5*math.sin(t/8*math.pi*2)) for t in range(8)]),bg)
    o.append(f'<g clip-path="{cl}">{bt}</g>')
    return ''.join(o)
def candy_melted(d,s,n):
    cx,cy=CANDY_C; R=CANDY_R; bg=bd_grad(d); o=[]
    gc=d.lg(mix(RED,YEL,0.25),mix(RED,R0,0.4))
    Q=R+s+8
    o.append(fillp(f'M{cx} {cy-Q} A{Q} {Q} 0 1 1 {cx} {cy+Q} A{Q} {Q} 0 1 1 {cx} {cy-Q} Z',bg))
    o.append(f'<ellipse cx="-10" cy="110" rx="204" ry="72" fill="{bg}"/>')
    o.append(screwdriver(d,s,False))
    o.append(g(lighter_body(d,s/0.7,True)+lighter_lid(d,s/0.7),'translate(-170 270) scale(0.7)'))
    tip=-250
    if n>=3: o.append(sh(path(P([(-14,110),(-14,tip+30),(-8,tip),(8,tip),(14,tip+30),(14,110)])),d.lg(HI,C3),s)); o.append(line(f'M-6 100 L-6 {tip+34}',PAPER,s*0.7,0.8))
    if n==1:
        body=f'M{cx} {cy-R} A{R} {R} 0 0 1 {cx+R} {cy} Q{cx+R-10} {cy+R*0.9} {cx} {cy+R+10} Q{cx-60} {cy+R+30} {cx-120} {cy+R-10} Q{cx-R-8} {cy+R*0.6} {cx-R} {cy} A{R} {R} 0 0 1 {cx} {cy-R} Z'
        drips=[(-130,100,24,50),(-70,100,18,30)]
    elif n==2:
        body=f'M{cx-20} {cy-R+40} Q{cx+R-10} {cy-R+30} {cx+R-20} {cy+30} Q{cx+R-40} {cy+R+20} {cx} {cy+R+30} Q{cx-90} {cy+R+50} {cx-150} {cy+R} Q{cx-R} {cy+60} {cx-R+20} {cy-40} Q{cx-R+40} {cy-R+40} {cx-20} {cy-R+40} Z'
        drips=[(-130,100,24,90),(-70,100,18,60),(10,100,14,40)]
    elif n==3:
        body=f'M{cx-10} {cy-60} Q{cx+120} {cy-70} {cx+130} {cy+60} Q{cx+110} {cy+R+30} {cx} {cy+R+40} Q{cx-110} {cy+R+50} {cx-150} {cy+R} Q{cx-170} {cy+30} {cx-10} {cy-60} Z'
        drips=[(-130,100,24,130),(-70,100,18,95),(10,100,14,65)]
    else:
        body=f'M{cx-20} {cy+130} Q{cx+40} {cy+120} {cx+40} {cy+170} Q{cx+30} {cy+205} {cx} {cy+205} Q{cx-80} {cy+215} {cx-150} {cy+200} Q{cx-160} {cy+170} {cx-20} {cy+130} Z'
        drips=[(-130,100,24,150),(-70,100,18,110),(10,100,14,80)]
    for (x,y,w,h) in drips:
        o.append(sh(path(f'M{x-w} {y-20} L{x-w} {y+h-w} A{w} {w} 0 0 0 {x+w} {y+h-w} L{x+w} {y-20} Z'),gc,s))
    o.append(sh(path(body),gc,s))
    if n<3:
        cl=d.clip(path(body)); dy=30 if n==1 else 60
        o.append(f'<g clip-path="{cl}"><g transform="translate(0 {dy}) scale(1 {0.92 if n==1 else 0.8})">'+line(f'M{cx} {cy} A30 30 0 0 1 {cx+30} {cy} A60 60 0 0 1 {cx-60} {cy} A100 100 0 0 1 {cx+100} {cy} A140 140 0 0 1 {cx-140} {cy} A175 175 0 0 1 {cx+175} {cy}',PAPER,22,0.75)+line(f'M{cx+30} {cy} A60 60 0 0 1 {cx-60} {cy} M{cx+100} {cy} A140 140 0 0 1 {cx-140} {cy}',YEL,10,0.7)+'</g></g>')
    o.append(line(f'M{cx-90} {cy+R-20} Q{cx-40} {cy+R+10} {cx+20} {cy+R+10}',YEL,s*1.5,0.6))
    return ''.join(o)
def screwdriver_item(d,s): return g(screwdriver(d,s),'translate(0 -40)')
def ring_band(d,s):
    gs=d.lg(HI,C2)
    b=sh(f'<path d="M0 -150 A190 200 0 1 1 0 250 A190 200 0 1 1 0 -150 Z M0 -98 A138 150 0 1 0 0 202 A138 150 0 1 0 0 -98 Z" fill-rule="evenodd"/>',gs,s)+line('M-150 120 A170 180 0 0 1 -60 -110',PAPER,s*1.4,0.7)
    return b+ring_band_close(d,s) if d.close else b
def ring_front(d,s):
    gs=d.lg(HI,C2); o=[ring_band(d,s)]
    o.append(sh(path('M-70 -150 L70 -150 L48 -100 L-48 -100 Z'),gs,s))
    for x in (-62,-22,22,62):
        o.append(sh(path(f'M{x-8} -150 L{x} -228 L{x+8} -150 Z'),mix(HI,C3,0.3),s*0.7))
    if d.close: o.append(prongs_close(d,s))
    return ''.join(o)
def gem_front(d,s,cx=0,cy=-190,sc=1.0):
    gj=d.lg(mix(RED,PAPER,0.3),mix(RED,R0,0.5)); o=[]
    def T(pts): return [(cx+x*sc,cy+y*sc) for x,y in pts]
    o.append(sh(path(P(T([(-66,-10),(-40,-40),(40,-40),(66,-10),(0,54)]))),gj,s))
    o.append(line(P(T([(-66,-10),(66,-10)]),False),OL,s*0.5))
    o.append(line(P(T([(-40,-40),(-22,-10),(0,-40),(22,-10),(40,-40)]),False),OL,s*0.5))
    o.append(line(P(T([(-22,-10),(0,54),(22,-10)]),False),OL,s*0.5))
    o.append(fillp(P(T([(-40,-40),(-22,-10),(0,-40)])),'#ffffff',0.6))
    o.append(fillp(P(T([(-66,-10),(-22,-10),(0,54)])),mix(RED,'#ffffff',0.25),0.6))
    if d.close: o.append(gem_close(d,s,T))
    return ''.join(o)
def ring_back(d,s):
    gs=d.lg(HI,C2); o=[ring_band(d,s)]
    o.append(sh(circ(0,-170,74),mix(C3,C2,0.4),s))
    o.append(sh(circ(0,-170,52),C0,s*0.7))
    if d.close: o.append(ring_back_close(d,s))
    return ''.join(o)
def ring_clasp(d,s):
    gs=d.lg(HI,C3)
    return sh('<path d="M-120 -196 L-66 -196 A70 70 0 0 1 66 -196 L120 -196 L120 -144 L66 -144 A70 70 0 0 1 -66 -144 L-120 -144 Z M0 -224 A46 46 0 1 0 0 -116 A46 46 0 1 0 0 -224 Z" fill-rule="evenodd"/>',gs,s)+''.join((screw(d,x,-170,11,s,20 if x<0 else 150) if d.close else sh(circ(x,-170,11),C2,s*0.6)+line(f'M{x-6} -170 L{x+6} -170',OL,s*0.5)) for x in (-96,96))+line('M-110 -186 L-70 -186',PAPER,s*0.7,0.8)
def gem_back(d,s):
    gj=d.lg(mix(RED,PAPER,0.2),mix(RED,R0,0.6)); o=[]
    o.append(sh(circ(0,-170,40),gj,s*0.8))
    for a in range(0,360,45):
        r=math.radians(a); o.append(line(f'M0 -170 L{f(40*math.cos(r))} {f(-170+40*math.sin(r))}',OL,s*0.4,0.8))
    o.append(fillp(P([(0,-170),(-28,-198),(0,-210)]),'#ffffff',0.45))
    return ''.join(o)
def jewel_item(d,s): return gem_front(d,s,0,0,3.2)
def falk(d,s):
    gm=d.lg(C3,C1); o=[]
    body='M-230 230 L150 -150 Q190 -190 230 -176 Q256 -166 250 -140 L228 -150 Q204 -160 180 -134 L-200 258 Z'
    o.append(sh(path(body),gm,s))
    o.append(sh(path('M-230 230 L-262 238 L-250 268 L-200 258 Z'),C2,s))
    o.append(line('M-214 226 L160 -144',C4,s*0.9,0.8))
    o.append(fillp('M-60 70 L-20 36 L-4 50 L-44 84 Z',R1,0.8)); o.append(fillp('M60 -40 L80 -58 L92 -46 L72 -28 Z',R2,0.7))
    if d.close: o.append(falk_close(d,s,body))
    return ''.join(o)
def ball(d,s):
    gb=d.lg(mix(RED,YEL,0.2),mix(RED,R0,0.5)); o=[]
    o.append(sh(circ(0,0,200),gb,s))
    cl=d.clip(circ(0,0,198))
    o.append(f'<g clip-path="{cl}">'+sh(path('M-220 -40 Q0 40 220 -40 L220 20 Q0 100 -220 20 Z'),YEL,s*0.8)+'</g>')
    if d.close: o.append(ball_close(d,s))
    o.append(line('M-140 -110 A170 170 0 0 1 -30 -170',PAPER,s*3,0.5))
    return ''.join(o)
def ball_half(d,s,side):
    gb=d.lg(mix(RED,YEL,0.2),mix(RED,R0,0.5)); sg=-1 if side=='L' else 1
    shell=f'M0 -200 A200 200 0 0 {0 if sg<0 else 1} 0 200 Z'
    o=[sh(path(shell),gb,s)]
    cl=d.clip(path(shell))
    o.append(f'<g clip-path="{cl}">'+sh(path('M-220 -40 Q0 40 220 -40 L220 20 Q0 100 -220 20 Z'),YEL,s*0.8)+'</g>')
    o.append(sh(ell(0,0,52,196),mix(RED,R0,0.2),s))
    if d.close: o.append(ball_half_close(d,s,sg,shell))
    o.append(sh(ell(sg*4,0,36,170),C0,s*0.7))
    if d.close: o.append(ball_half_close(d,s,sg,shell,True))
    if sg<0: o.append(line('M-140 -110 A170 170 0 0 1 -30 -170',PAPER,s*3,0.5))
    return ''.join(o)
def ball_split(d,s):
    return g(ball_half(d,s,'L'),'translate(-130 10) rotate(-12)')+g(ball_half(d,s,'R'),'translate(130 10) rotate(12)')
def small_key(d,s,col1=HI,col2=C3):
    gk=d.lg(col1,col2)
    els=['<path d="M-120 -50 A50 50 0 1 1 -120 50 A50 50 0 1 1 -120 -50 Z M-120 -20 A20 20 0 1 0 -120 20 A20 20 0 1 0 -120 -20 Z" fill-rule="evenodd"/>',path(P([(-76,-14),(110,-14),(126,0),(110,14),(100,14),(100,50),(84,50),(84,30),(66,30),(66,54),(50,54),(50,14),(-76,14)]))]
    return union(els,gk,s)+line('M-60 -4 L100 -4',PAPER,s*0.8,0.7)+line('M-160 -20 A44 44 0 0 1 -136 -44',PAPER,s,0.8)+(key_close(d,s,col2) if d.close else '')
def bomb_key(d,s):
    o=[]
    o.append(line('M-160 -10 Q-200 40 -190 90',C3,s*2.2)); o.append(line('M-160 -10 Q-200 40 -190 90',HI,s*0.9))
    o.append(sh(path('M-250 90 L-130 90 L-110 110 L-110 240 L-250 240 Z'),d.lg(mix(RED,YEL,0.2),R0),s))
    o.append(sh(circ(-180,110,8),C0,s*0.6))
    o.append(sh(circ(-186,186,34),OL,s*0.5)); o.append(line('M-162 160 Q-150 140 -130 146',PAPER,s*1.1)); o.append(f'<circle cx="-128" cy="146" r="7" fill="{YEL}"/>')
    if d.close: o.append(tag_close(d,s))
    o.append(g(small_key(d,s),'translate(40 -40) scale(1.2)'))
    return ''.join(o)
def wrench(d,s):
    gm=d.lg(HI,C2); o=[]
    q=math.sqrt(95**2-36**2)
    head=f'M{f(q)} -36 L-10 -36 A36 36 0 0 0 -10 36 L{f(q)} 36 A95 95 0 1 1 {f(q)} -36 Z'
    els=[cap(-150,150,90,-90,60),path(head,'translate(140 -140) rotate(-45)'),circ(-170,170,70)]
    o.append(union(els,gm,s))
    o.append(sh(circ(-170,170,30),C0,s*0.8))
    o.append(line('M-150 120 L70 -100',PAPER,s*1.1,0.7))
    o.append(line('M70 -190 A95 95 0 0 1 120 -232',PAPER,s*1.1,0.7))
    o.append(line('M-60 70 L0 10',C3,s*0.7))
    if d.close: o.append(wrench_close(d,s,els))
    return ''.join(o)
def bolt(d,s):
    gm=d.lg(HI,C2); o=[]
    o.append(sh(rect(-48,-90,96,300,10),mix(C4,C2,0.3),s))
    for y in range(-70,200,26): o.append(line(f'M-46 {y+8} L46 {y}',C2,s*0.8))
    o.append(line('M-30 -80 L-30 196',PAPER,s*0.6,0.6))
    o.append(sh(path(P([(-110,-130),(-55,-200),(55,-200),(110,-130),(110,-90),(-110,-90)])),gm,s))
    o.append(sh(path(P([(-110,-130),(110,-130),(110,-90),(-110,-90)])),C3,s))
    o.append(line('M-40 -130 L-40 -90 M40 -130 L40 -90',C2,s*0.7))
    o.append(line('M-90 -136 L-48 -190 L40 -190',PAPER,s*0.8,0.7))
    if d.close: o.append(bolt_close(d,s))
    return ''.join(o)
def valve(d,s):
    gm=d.lg(C4,C1); o=[]
    els=['<path d="M0 -210 A210 210 0 1 1 0 210 A210 210 0 1 1 0 -210 Z M0 -166 A166 166 0 1 0 0 166 A166 166 0 1 0 0 -166 Z" fill-rule="evenodd"/>',circ(0,0,74)]
    for a in (45,135,225,315):
        r=math.radians(a); els.append(cap(0,0,190*math.cos(r),190*math.sin(r),40))
    o.append(union(els,gm,s))
    o.append(line('M-176 -60 A186 186 0 0 1 -60 -176',HI,s*1.5,0.9))
    for a in range(0,360,30):
        r=math.radians(a); o.append(line(f'M{f(166*math.cos(r))} {f(166*math.sin(r))} L{f(210*math.cos(r))} {f(210*math.sin(r))}',C2,s*0.6,0.8))
    o.append(sh(rect(-34,-34,68,68,4),C0,s)); o.append(line('M-34 -34 L-20 -20 M34 -34 L20 -20',C2,s*0.5))
    o.append(fillp(P([(-34,-34),(34,-34),(20,-20),(-20,-20)]),OL,0.6))
    if d.close: o.append(valve_close(d,s,els))
    return ''.join(o)
BOTTLE='M-40 -200 L40 -200 L40 -160 L34 -160 L34 -100 Q130 -70 130 10 L130 270 Q130 300 100 300 L-100 300 Q-130 300 -130 270 L-130 10 Q-130 -70 -34 -100 L-34 -160 L-40 -160 Z'
def bottle_glass(d,s):
    gg=d.lg(mix(TEAL,C2,0.35),mix(TEAL,C0,0.7)); o=[]
    o.append(f'<path d="{BOTTLE}" fill="{gg}" opacity="0.8" stroke="{OL}" stroke-width="{f(s)}" stroke-linejoin="round"/>')
    o.append(sh(rect(-46,-214,92,26,6),mix(TEAL,HI,0.5),s))
    o.append(sh(rect(-120,120,240,40,4),PAPER,s*0.7)); o.append(line('M-90 140 L40 140',C3,s*0.8))
    if d.close: o.append(bottle_close(d,s,BOTTLE))
    return ''.join(o)
def bottle_shine(d,s):
    return line('M-104 250 L-104 20 Q-104 -40 -50 -70',mix(TEAL,'#ffffff',0.7),s*2,0.55)+line('M96 40 L96 200',mix(TEAL,'#ffffff',0.7),s,0.4)
def bottle_water(d,s):
    gw=d.lg(mix(TEAL,'#ffffff',0.2),mix(TEAL,C0,0.5)); cl=d.clip(path(BOTTLE))
    return f'<g clip-path="{cl}">'+f'<path d="M-140 -30 Q-70 -46 0 -30 T140 -30 L140 310 L-140 310 Z" fill="{gw}" opacity="0.85"/>'+line('M-126 -30 Q-70 -46 0 -30 T126 -30',mix(TEAL,'#ffffff',0.6),s,0.9)+(water_close(d,s) if d.close else '')+'</g>'+line('M-96 230 L-96 20',mix(TEAL,'#ffffff',0.8),s*1.6,0.6)
def key_stuck(d,s):
    k=g(small_key(d,s*1/0.9,HI,C3),'translate(10 40) rotate(-62) scale(0.9)')
    return k+f'<path d="{BOTTLE}" fill="{TEAL}" opacity="0.18"/>'
def key_loose(d,s):
    return g(small_key(d,s/0.8),'translate(0 -200) rotate(90) scale(0.8)')
def picture(d,s):
    o=[]; o.append(sh(rect(-250,-200,500,400,6),PAPER,s))
    o.append(sh(rect(-220,-170,440,300,2),mix(C1,C2,0.3),s*0.7))
    cl=d.clip(rect(-220,-170,440,300))
    inner=fillp('M-220 80 L220 60 L220 130 L-220 130 Z',C0,0.7)
    inner+=sh(rect(-120,-40,200,140,4),d.lg(C4,C2),s*0.7)+sh(path('M-100 -40 L60 -40 L40 -110 L-80 -110 Z'),C3,s*0.7)
    inner+=sh(rect(-64,-170,96,64,20),C3,s*0.7)
    inner+=line('M80 30 L170 10',HI,s*1.2)+f'<circle cx="86" cy="28" r="5" fill="{C1}"/>'
    inner+=f'<ellipse cx="130" cy="20" rx="62" ry="42" fill="none" stroke="{RED}" stroke-width="{f(s*1.3)}" transform="rotate(-8 130 20)"/>'
    o.append(f'<g clip-path="{cl}">{inner}</g>')
    o.append(line('M-236 180 L-236 -186 L236 -186',mix(PAPER,'#ffffff',0.6),s*0.7))
    if d.close: o.append(picture_close(d,s))
    return g(''.join(o),'rotate(-5)')
def needle(d,s):
    o=[]
    o.append(sh(path('M-230 236 L196 -196 Q212 -210 224 -198 Q236 -186 222 -170 L-226 240 Z'),d.lg(HI,C3),s))
    o.append(sh(ell(200,-180,12,5,'rotate(-45 200 -180)'),C0,s*0.4))
    o.append(line('M-200 200 L170 -170',PAPER,s*0.7,0.9))
    if d.close: o.append(needle_close(d,s))
    return ''.join(o)
def pencil(d,s):
    o=[]
    o.append(sh(path(P([(-150,210),(170,-110),(210,-70),(-110,250)])),d.lg(YEL,R2),s))
    o.append(line('M-140 216 L180 -100',PAPER,s*0.8,0.6)); o.append(line('M-130 230 L190 -90',R1,s*0.6,0.7))
    o.append(sh(path(P([(170,-110),(210,-70),(270,-170)])),mix(W1,PAPER,0.4),s))
    o.append(sh(path(P([(247,-132),(232,-148),(270,-170)])),C1,s*0.7))
    o.append(sh(path(P([(-150,210),(-110,250),(-140,280),(-180,240)])),C4,s))
    o.append(line('M-160 222 L-122 260 M-170 232 L-132 270',C2,s*0.6))
    o.append(sh(path('M-180 240 L-140 280 Q-160 310 -190 296 Q-214 272 -180 240 Z'),RED,s))
    if d.close: o.append(pencil_close(d,s))
    return ''.join(o)
MEMO2_SLOTS=[(-130,-150),(40,-150),(210,-150),(-130,90),(40,90),(210,90)]
MEMO2_SLOTS=[(x-40,y+20) for x,y in MEMO2_SLOTS]
def memo2_page(d,s):
    gp=d.lg(PAPER,mix(PAPER,C4,0.45)); o=[]
    torn='M-250 -300 '+' '.join(f'L{-250+(10 if i%2 else -4)} {-300+i*30}' for i in range(1,21))+' L-250 300 L250 300 L250 -300 Z'
    o.append(sh(path(torn),gp,s))
    for y in range(-260,300,44): o.append(line(f'M-230 {y} L236 {y}',mix(TEAL,PAPER,0.55),s*0.5,0.7))
    o.append(line('M-190 -300 L-190 300',mix(RED,PAPER,0.4),s*0.5,0.8))
    for i,(x,y) in enumerate(MEMO2_SLOTS):
        o.append(line(f'M{x-60} {y+112} L{x+60} {y+112}',C2,s*0.5,0.6))
    if d.close: o.append(memo2_close(d,s,torn))
    o.append(fillp('M-220 -290 L240 -290 L240 290 L-220 290 Z',C2,0.06))
    return ''.join(o)
def knife(d,s):
    o=[]
    o.append(sh(path('M-40 40 L210 -210 Q250 -250 256 -230 Q240 -140 30 90 Z'),d.lg(HI,C3),s))
    o.append(line('M-20 40 L210 -200',PAPER,s*0.8,0.8))
    o.append(sh(path(P([(-60,30),(20,110),(6,124),(-74,44)])),C2,s))
    o.append(sh(path('M-60 60 L-220 220 Q-250 250 -228 268 Q-206 284 -180 258 L-20 100 Z'),d.lg(W1,W0),s))
    for t in (0.3,0.65): x=-60+(-220+60)*t; y=60+(220-60)*t; o.append(sh(circ(x+14,y+18,8),C4,s*0.5))
    o.append(line('M-70 70 L-210 210',mix(W1,PAPER,0.4),s*0.8,0.7))
    if d.close: o.append(knife_close(d,s))
    return ''.join(o)
