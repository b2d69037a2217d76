import sys,json,math,random; import os; sys.path.insert(0,os.path.dirname(os.path.abspath(__file__)))
from lib import *
ROWS=[]
def row(rel,w,h,what,pos=''): ROWS.append((rel,f'{w}×{h}',what,pos))
# ---------- glyphs ----------
DIG=['M48 18 C22 18 20 40 20 64 C20 88 22 110 48 110 C74 110 76 88 76 64 C76 40 74 18 48 18 Z',
'M32 32 L52 18 L52 110 M32 110 L72 110',
'M22 38 C24 22 36 18 48 18 C64 18 74 28 74 42 C74 60 58 72 22 110 L76 110',
'M22 28 C30 20 38 18 48 18 C64 18 74 26 74 40 C74 54 62 62 44 62 C64 62 76 70 76 86 C76 102 64 110 48 110 C36 110 26 106 20 98',
'M62 110 L62 18 L18 82 L80 82',
'M74 18 L28 18 L24 60 C32 54 40 52 48 52 C66 52 76 64 76 80 C76 98 64 110 46 110 C34 110 26 106 20 98',
'M70 24 C64 20 56 18 50 18 C30 18 20 40 20 70 C20 96 32 110 48 110 C66 110 76 98 76 82 C76 66 66 56 50 56 C36 56 24 64 20 76',
'M20 18 L76 18 L40 110',
'M48 62 C32 62 24 52 24 40 C24 26 34 18 48 18 C62 18 72 26 72 40 C72 52 64 62 48 62 C30 62 20 72 20 86 C20 102 32 110 48 110 C64 110 76 102 76 86 C76 72 66 62 48 62 Z',
'M26 104 C32 108 40 110 46 110 C66 110 76 88 76 58 C76 32 64 18 48 18 C30 18 20 30 20 46 C20 62 30 72 46 72 C60 72 72 64 76 52']
LET={'S':'M74 30 C68 22 58 18 48 18 C32 18 22 26 22 40 C22 56 36 60 50 64 C66 68 76 74 76 88 C76 102 64 110 48 110 C36 110 26 106 20 98',
'A':'M18 110 L48 18 L78 110 M30 76 L66 76','F':'M74 18 L24 18 L24 110 M24 62 L64 62','E':'M76 18 L24 18 L24 110 L76 110 M24 62 L66 62',
'T':'M18 18 L78 18 M48 18 L48 110','Y':'M18 18 L48 62 L78 18 M48 62 L48 110'}
def glyph(dd): return line(dd,OL,24)+line(dd,PAPER,14)
for i,dd in enumerate(DIG):
    save(f'Common/digit_{i}.svg',Doc().render(96,128,glyph(dd))); row(f'Common/digit_{i}.svg',96,128,f'digit {i}: paper-white stroke with dark outline, transparent (tint with the Image colour)')
for k,dd in LET.items():
    save(f'Common/letter_{k}.svg',Doc().render(96,128,glyph(dd))); row(f'Common/letter_{k}.svg',96,128,f'letter {k}, same style as the digits')
# ---------- covers ----------
save('BadEnd/cover_black.svg',Doc().render(1080,1920,'<rect width="1080" height="1920" fill="#050607"/>')); row('BadEnd/cover_black.svg',1080,1920,'opaque black full-screen cover (fade_black of the manager and of every movie)','(0, 0)')
save('BadEnd/cover_white.svg',Doc().render(1080,1920,'<rect width="1080" height="1920" fill="#ffffff"/>')); row('BadEnd/cover_white.svg',1080,1920,'opaque white full-screen cover (fade_white of the manager)','(0, 0)')
# ---------- sparks ----------
def star(n,ro,ri,jit,seed):
    random.seed(seed); pts=[]
    for i in range(2*n):
        r=(ro if i%2==0 else ri)*random.uniform(1-jit,1); a=math.pi*i/n+random.uniform(-0.08,0.08); pts.append((r*math.cos(a),r*math.sin(a)))
    return P(pts)
for k,(n,ro,ri,c1,c2,seed) in enumerate([(9,142,40,YEL,PAPER,3),(6,146,30,TEAL,'#ffffff',5),(7,120,44,mix(YEL,RED,0.35),YEL,8)],1):
    d=Doc(); body=sh(path(star(n,ro,ri,0.35,seed)),c1,4)+fillp(star(n,ro*0.6,ri*0.6,0.3,seed+1),c2)+f'<circle cx="0" cy="0" r="{ri*0.55}" fill="#ffffff"/>'
    if k==2: body+=''.join(line(f'M{f(60*math.cos(a))} {f(60*math.sin(a))} l{f(40*math.cos(a+0.6))} {f(40*math.sin(a+0.6))} l{f(30*math.cos(a-0.4))} {f(30*math.sin(a-0.4))}','#ffffff',5) for a in (0.4,2.5,4.4))
    rel=f'BadEnd/Electroshock/spark_{k}.svg'; save(rel,d.render(300,300,body,'-150 -150 300 300'))
    row(rel,300,300,f'spark {k} (symbol_{k}): jagged {"teal electric" if k==2 else "yellow"} burst, asymmetric so the 720° spin shows; author at (0, 0), scale 0, active')
# ---------- bubbles ----------
def bub(x,y,r):
    return (f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="{TEAL}" fill-opacity="0.22" stroke="{OL}" stroke-width="4"/>'
            f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r-5)}" fill="none" stroke="{mix(TEAL,"#ffffff",0.45)}" stroke-width="4"/>'
            +line(f'M{f(x-r*0.62)} {f(y-r*0.1)} A{f(r*0.62)} {f(r*0.62)} 0 0 1 {f(x-r*0.1)} {f(y-r*0.62)}','#ffffff',max(3,r*0.12),0.85))
for k,bs in enumerate([[(0,0,72),(88,-70,22),(-80,84,16),(70,92,12)],[(-50,-40,46),(40,-60,34),(30,30,52),(-60,60,26),(90,90,18)],[(-100,100,18),(-60,50,24),(-10,0,30),(40,-50,36),(96,-100,22),(110,-20,12)]],1):
    d=Doc(); rel=f'BadEnd/Suffocation/bubble_{k}.svg'
    save(rel,d.render(300,300,''.join(bub(*b) for b in bs),'-150 -150 300 300')); row(rel,300,300,f'air bubbles {k} (picture of symbol_{k}_rot, at (0, 0) inside its holder)')
# ---------- monster ----------
d=Doc(); gf=d.lg(C4,C1); gt=d.lg('#000000',OL,0,1,0,0)
o=[]
o.append(sh(path('M500 30 C760 30 940 150 960 420 C975 640 900 860 720 950 C620 990 380 990 280 950 C100 860 25 640 40 420 C60 150 240 30 500 30 Z'),gf,4))
o.append(line('M90 420 C100 220 260 80 500 70',HI,8,0.5))
o.append(sh(path('M120 250 Q300 150 470 215 L500 250 L530 215 Q700 150 880 250 Q720 230 560 290 L500 320 L440 290 Q280 230 120 250 Z'),C2,4))
for x in (310,690):
    o.append(sh(ell(x,205 if False else 200,110,58),OL,4))
o.append(f'<ellipse cx="310" cy="205" rx="62" ry="34" fill="{RED}"/><ellipse cx="690" cy="205" rx="62" ry="34" fill="{RED}"/>')
o.append(f'<ellipse cx="310" cy="205" rx="10" ry="30" fill="{YEL}"/><ellipse cx="690" cy="205" rx="10" ry="30" fill="{YEL}"/>')
o.append(sh(ell(500,560,260,330),gt,6))
# teeth
top=''; bot=''
for i in range(9):
    t=-0.95+i*(1.9/8); x=500+250*math.sin(t); y=560-318*math.cos(t)
    nx,ny=500-x,560-y; L=math.hypot(nx,ny); nx/=L; ny/=L; tl=70 if abs(t)<0.5 else 52
    tx,ty=-ny,nx
    top+=sh(path(P([(x+tx*26,y+ty*26),(x-tx*26,y-ty*26),(x+nx*tl,y+ny*tl)])),mix(PAPER,C4,0.35),4)
    t2=-0.95+i*(1.9/8); x=500+250*math.sin(t2); y=560+318*math.cos(t2)
    nx,ny=500-x,560-y; L=math.hypot(nx,ny); nx/=L; ny/=L; tx,ty=-ny,nx
    bot+=sh(path(P([(x+tx*26,y+ty*26),(x-tx*26,y-ty*26),(x+nx*tl,y+ny*tl)])),mix(PAPER,C4,0.35),4)
o.append(top+bot)
o.append(fillp('M360 800 Q500 700 640 800 Q560 860 500 860 Q440 860 360 800 Z',mix(RED,R0,0.5),0.9))
o.append(line('M880 320 L820 400 L850 470 M150 620 L210 680 L190 760 M700 40 L670 110',OL,5))
save('BadEnd/Predation/monster.svg',d.render(1000,1000,''.join(o))); row('BadEnd/Predation/monster.svg',1000,1000,'the face statue as a monster: stone face, red slit eyes, gaping maw with teeth; the black throat is at the picture centre so the scale-4 close-in ends in darkness (author at (0, 138.6), scale 0.81, inactive)','(0, 138.6)')
# ---------- result window ----------
d=Doc(); gp=d.lg(C1,C0,0,0,0,1); gs=d.lg(C3,C2); o=[]
o.append(f'<rect x="4" y="4" width="892" height="1092" rx="40" fill="{gp}" stroke="{OL}" stroke-width="4"/>')
o.append(f'<rect x="22" y="22" width="856" height="1056" rx="28" fill="none" stroke="{C2}" stroke-width="3" opacity="0.7"/>')
o.append(line('M22 1000 L22 50 Q22 22 50 22 L850 22',C3,3,0.6))
cl=d.clip('<rect x="60" y="50" width="780" height="36" rx="6"/>')
o.append(f'<rect x="60" y="50" width="780" height="36" rx="6" fill="{YEL}" stroke="{OL}" stroke-width="4"/>')
o.append(f'<g clip-path="{cl}">'+''.join(fillp(P([(x,50),(x+30,50),(x-6,86),(x-36,86)]),OL) for x in range(60,900,60))+'</g>')
o.append(f'<rect x="60" y="50" width="780" height="36" rx="6" fill="none" stroke="{OL}" stroke-width="4"/>')
for x in (48,852):
    for y in (48,1052): o.append(f'<circle cx="{x}" cy="{y}" r="9" fill="{C2}" stroke="{OL}" stroke-width="3"/>')
# lamps
for x in (120,780): o.append(sh(path(f'M{x-34} 150 A34 34 0 0 1 {x+34} 150 Z'),RED,4)+sh(rect(x-44,148,88,16,4),C2,4)+line(f'M{x-18} 136 A18 18 0 0 1 {x-4} 124','#ffffff',5,0.6))
# rubble + tombstone
o.append(sh(path('M210 470 Q300 410 450 418 Q600 410 690 470 Z'),W0,4))
o.append(sh(path('M330 452 L330 240 A120 120 0 0 1 570 240 L570 452 Z'),gs,4))
o.append(line('M346 440 L346 244 A104 104 0 0 1 450 136',HI,5,0.6))
o.append(line('M540 180 L520 230 L545 270 M352 360 L380 390',OL,4))
sk=mix(PAPER,C4,0.3)
o.append(sh(path('M450 206 C410 206 392 234 392 262 C392 286 404 300 418 306 L418 330 L482 330 L482 306 C496 300 508 286 508 262 C508 234 490 206 450 206 Z'),sk,4))
o.append(f'<ellipse cx="428" cy="266" rx="16" ry="18" fill="{OL}"/><ellipse cx="472" cy="266" rx="16" ry="18" fill="{OL}"/>')
o.append(fillp('M450 284 L442 300 L458 300 Z',OL))
o.append(line('M434 318 L434 330 M450 318 L450 330 M466 318 L466 330',OL,4))
o.append(line('M390 380 L510 380 M390 404 L490 404',C2,6,0.8))
for x,y,w,h in [(222,452,60,26),(610,446,70,30),(290,458,40,18)]: o.append(sh(rect(x,y,w,h,4),C3,4))
# title band, cause panel, button socket
o.append(f'<rect x="150" y="500" width="600" height="84" rx="14" fill="{OL}" opacity="0.45"/>')
o.append(line('M100 542 L140 542 M760 542 L800 542',RED,6,0.9))
o.append(f'<rect x="80" y="612" width="740" height="246" rx="18" fill="{mix(C0,OL,0.55)}" stroke="{OL}" stroke-width="4"/>')
o.append(line('M96 846 L806 846 Q808 846 808 830 L808 628',C2,3,0.8))
o.append(f'<rect x="160" y="894" width="580" height="160" rx="36" fill="{mix(C0,OL,0.6)}" stroke="{OL}" stroke-width="4"/>')
o.append(line('M180 1040 L716 1040 Q726 1040 726 1024',C2,3,0.8))
save('BadEnd/result_window.svg',d.render(900,1100,''.join(o)))
row('BadEnd/result_window.svg',900,1100,'game-over card: riveted dark steel, hazard stripe, two red lamps, tombstone with a skull on rubble; a dark title band, a recessed cause-text panel and a socket for the retry button')
row('(area) result title band','600×84','where the window title text goes (game-drawn)','(0, 8)')
row('(area) result cause text','700×210','recessed panel for the cause text (badend_texts); text box 700×210 inside the 740×246 panel','(0, -185)')
row('(area) result retry button','560×140','centre of the retry button in its socket','(0, -424)')
def button(pressed):
    d=Doc(); o=[]
    if pressed:
        gb=d.lg(mix(YEL,R2,0.45),R1,0,0,0,1)
        o.append(f'<rect x="4" y="14" width="552" height="122" rx="28" fill="{gb}" stroke="{OL}" stroke-width="4"/>')
        o.append(line('M30 24 L530 24',R0,4,0.7)); cy=77
    else:
        gb=d.lg(mix(YEL,PAPER,0.2),mix(YEL,R2,0.45),0,0,0,1)
        o.append(f'<rect x="4" y="16" width="552" height="120" rx="28" fill="{R1}" stroke="{OL}" stroke-width="4"/>')
        o.append(f'<rect x="4" y="4" width="552" height="118" rx="28" fill="{gb}" stroke="{OL}" stroke-width="4"/>')
        o.append(line('M20 92 L20 34 Q20 18 36 18 L520 18',PAPER,5,0.8)); cy=63
    o.append(line(f'M108 {cy} A30 30 0 1 1 96 {cy-24}',OL,10))
    o.append(fillp(P([(84,cy-42),(110,cy-26),(82,cy-10)]),OL))
    return d.render(560,140,''.join(o))
save('BadEnd/retry_button.svg',button(False)); row('BadEnd/retry_button.svg',560,140,'retry button: warning-yellow key with a dark retry arrow on the left; label area x 150…530 (text centre (+40, +7) local)')
save('BadEnd/retry_button_pressed.svg',button(True)); row('BadEnd/retry_button_pressed.svg',560,140,'pressed retry button: face sunk 10 units, darker, no lit edge (text centre (+40, -7) local)')
import death_fall, death_shock, death_blast, death_air, death_face, death_crush
for part in (death_fall, death_shock, death_blast, death_air, death_face, death_crush): part.build(row)
json.dump(ROWS,open(os.path.join(os.path.dirname(os.path.abspath(__file__)),'rows_badend.json'),'w')); print(len(ROWS))
