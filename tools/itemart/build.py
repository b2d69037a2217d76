import sys; import os; sys.path.insert(0,os.path.dirname(os.path.abspath(__file__)))
from lib import *
from items import *
import json
DOCROWS=[]   # (file, size, shows, pos)
def row(rel,w,h,what,pos=''): DOCROWS.append((rel,w if isinstance(w,str) else f'{f(w)}×{f(h)}',what,pos))
def backdrop(d):
    bg=bd_grad(d)
    return (f'<rect x="-398" y="-398" width="796" height="796" rx="36" fill="{bg}" stroke="{OL}" stroke-width="4"/>'
            f'<rect x="-376" y="-376" width="752" height="752" rx="24" fill="none" stroke="{C2}" stroke-width="3" opacity="0.6"/>'
            f'<path d="M-376 300 L-376 -352 Q-376 -376 -352 -376 L300 -376" fill="none" stroke="{C3}" stroke-width="3" opacity="0.5"/>'
            + ''.join(f'<circle cx="{x}" cy="{y}" r="7" fill="{C2}" stroke="{OL}" stroke-width="3"/>' for x in (-356,356) for y in (-356,356)))
CU_VB='-400 -400 800 800'
# item table: id -> (fn, (cx,cy), ext, closeup scale or None)
def W(fn,*a): return lambda d,s: fn(d,s,*a)
ITEMS={
 'Steel_Plate':(steel_plate,(0,0),262,None),
 'Switch_S':(W(switch_piece,'scissors'),(0,10),224,None),
 'Switch_P':(W(switch_piece,'paper'),(0,10),224,None),
 'Rubber_Globe':(glove,(50,10),296,None),
 'Memo':(memo_folded,(0,0),200,1.5),
 'Key_Blade':(W(key_parts,'blade'),(134,29),124,1.9),
 'Key_Grip':(W(key_parts,'grip'),(-108,0),160,1.6),
 'Key_Combined':(W(key_parts,'all'),(-5,0),262,None),
 'Gas_Handle':(star_handle,(0,6),252,None),
 'Lighter':(lambda d,s: lighter_body(d,s,False),(5,-35),202,1.3),
 'Candy':(lambda d,s: candy_head(d,s)+screwdriver(d,s,False),(0,28),314,1.0),
 'Screw_Driver':(lambda d,s: g(screwdriver(d,s),'rotate(40) translate(0 -44)'),(0,0),255,None),
 'Jewel_Ring':(ring_front,(0,10),246,1.3),
 'Jewel':(jewel_item,(0,22),218,None),
 'Falk':(falk,(0,38),266,None),
 'Ball':(ball,(0,0),206,1.3),
 'Wrench':(wrench,(12,10),262,None),
 'Bolt':(bolt,(0,5),212,None),
 'Valve':(valve,(0,0),216,None),
 'Bottle':(lambda d,s: bottle_glass(d,s)+key_stuck(d,s)+bottle_shine(d,s),(0,43),262,1.0),
 'Drawer_Key':(lambda d,s: g(small_key(d,s/1.6),'scale(1.6)'),(-35,0),245,None),
 'Picture':(picture,(0,0),272,None),
 'Needle':(needle,(0,0),248,None),
 'Pencil':(pencil,(30,70),250,None),
 'Memo_2':(memo2_page,(0,0),306,1.2),
 'Knife':(knife,(0,18),272,None),
 'Time_Bomb_Key':(bomb_key,(-30,68),232,None),
}
WHAT={'Steel_Plate':'thick square tread plate with four bolts','Switch_S':'switch block with a yellow plate, scissors hand','Switch_P':'switch block with a yellow plate, paper hand',
'Rubber_Globe':'thick yellow rubber glove, ribbed cuff','Memo':'folded memo','Key_Blade':'brass key blade half (bit, zigzag joint)','Key_Grip':'brass key grip half (bow, zigzag joint)',
'Key_Combined':'the complete brass key','Gas_Handle':'red five-spoke star valve handle with a square hole','Lighter':'closed steel flip lighter','Candy':'big swirl lollipop on the screwdriver handle, teal specks',
'Screw_Driver':'red-handled screwdriver','Jewel_Ring':'silver ring with a red jewel in a prong setting','Jewel':'cut red jewel','Falk':'flat pry bar, rust spots','Ball':'red rubber ball with a yellow band',
'Wrench':'heavy open wrench','Bolt':'hex bolt with thread','Valve':'steel handwheel with a square socket','Bottle':'teal glass bottle, key wedged inside','Drawer_Key':'small steel key',
'Picture':'photo of the right statue pedestal, a needle in its side circled red','Needle':'long steel needle with eye','Pencil':'yellow pencil with eraser','Memo_2':'torn ruled page',
'Knife':'kitchen knife, wooden handle','Time_Bomb_Key':'steel key on a red tag with a bomb sign'}
def icon_of(fn,cx,cy,ext,rel,what):
    d=Doc(); k=54/ext
    body=g(fn(d,4/k),f'translate(64 64) scale({f(k)}) translate({f(-cx)} {f(-cy)})')
    save(rel,d.render(128,128,body)); row(rel,128,128,what)
def cu_tr(cx,cy,c): return f'scale({f(c)}) translate({f(-cx)} {f(-cy)})'
def closeup_of(fn,cx,cy,ext,c,rel,what):
    d=Doc(True); c=c or 300/ext
    sh_=shadow(d,0,ext*c*0.92,ext*c*0.8,26,0.5)
    body=backdrop(d)+sh_+g(fn(d,4/c),cu_tr(cx,cy,c))
    save(rel,d.render(800,800,body,CU_VB)); row(rel,800,800,what+' on the dark close-up backdrop')
def part(rel,fn,cx,cy,c,bb,what,pad=8):
    # bb: design bbox x0,y0,x1,y1 -> close-up frame
    x0=math.floor((bb[0]-cx)*c-pad); y0=math.floor((bb[1]-cy)*c-pad); x1=math.ceil((bb[2]-cx)*c+pad); y1=math.ceil((bb[3]-cy)*c+pad)
    d=Doc(True); body=g(fn(d,4/c),cu_tr(cx,cy,c))
    w,h=x1-x0,y1-y0
    save(rel,d.render(w,h,body,f'{x0} {y0} {w} {h}'))
    pos=f'({f(x0+w/2)}, {f(-(y0+h/2))})'
    row(rel,w,h,what,pos); return pos
CU_CENTRE={'Lighter':(0,-130,1.15),'Bottle':(0,20,1.0)}
for iid,(fn,(cx,cy),ext,c) in ITEMS.items():
    icon_of(fn,cx,cy,ext,f'Items/{iid}/icon.svg',WHAT[iid])
    if iid in CU_CENTRE: cx,cy,c=CU_CENTRE[iid]
    closeup_of(fn,cx,cy,ext,c,f'Items/{iid}/closeup.svg',WHAT[iid])
# ---- common backdrop
d=Doc(); save('Common/closeup_backdrop.svg',d.render(800,800,backdrop(d),CU_VB)); row('Common/closeup_backdrop.svg',800,800,'empty close-up backdrop (root picture of the close-ups with parts)','(0, 0)')
# ---- icon states (full 128 grid overlays or alternates)
icon_of(memo_open,0,0,306,'Items/Memo/icon_open.svg','memo unfolded (Memo_Icon_Open)')
icon_of(ball_split,0,10,350,'Items/Ball/icon_split.svg','ball cut in two halves (Ball_Icon_Split)')
def ring_plain(d,s): return ring_front(d,s)
icon_of(ring_plain,0,10,246,'Items/Jewel_Ring/icon_empty.svg','ring with an empty setting (root picture of EII_Jewel_Ring)')
d=Doc(); k=54/246; save('Items/Jewel_Ring/icon_jewel.svg',d.render(128,128,g(gem_front(d,4/k),f'translate(64 64) scale({f(k)}) translate(0 -10)'))); row('Items/Jewel_Ring/icon_jewel.svg',128,128,'the jewel alone on the icon grid (Ring_Icon_Jewel, at (0, 0))','(0, 0)')
d=Doc(); k=54/262; save('Items/Bottle/icon_empty.svg',d.render(128,128,g(bottle_glass(d,4/k)+bottle_shine(d,4/k),f'translate(64 64) scale({f(k)}) translate(0 -43)'))); row('Items/Bottle/icon_empty.svg',128,128,'the empty bottle, no water, no key (root picture of EII_Bottle)')
# the key as the close-up shows it: wedged inside until the water washes it loose, then standing out of the mouth
d=Doc(); save('Items/Bottle/icon_key_stuck.svg',d.render(128,128,g(key_stuck(d,4/k),f'translate(64 64) scale({f(k)}) translate(0 -43)'))); row('Items/Bottle/icon_key_stuck.svg',128,128,'the key wedged inside (Bottle_Icon_Key_Stuck, at (0, 0))','(0, 0)')
d=Doc(); save('Items/Bottle/icon_key_loose.svg',d.render(128,128,g(key_loose(d,4/k),f'translate(64 64) scale({f(k)}) translate(0 -43)'))); row('Items/Bottle/icon_key_loose.svg',128,128,'the loose key in the mouth (Bottle_Icon_Key_Loose, at (0, 0))','(0, 0)')
d=Doc(); save('Items/Bottle/icon_water.svg',d.render(128,128,g(bottle_water(d,4/k),f'translate(64 64) scale({f(k)}) translate(0 -43)'))); row('Items/Bottle/icon_water.svg',128,128,'water in the bottle on the icon grid (Bottle_Icon_Water, at (0, 0))','(0, 0)')
# ---- close-up parts
P_=part
# Memo
P_('Items/Memo/folded.svg',memo_folded,0,0,1.5,(-192,-142,192,142),'Memo_Folded: folded memo (tap to unfold)')
P_('Items/Memo/open.svg',memo_open,0,0,1.2,(-268,-302,272,302),'Memo_Open: unfolded memo with three dashed slots, 1/2/3 tally marks above them')
d=Doc(True); save('Items/Memo/closeup_open.svg',d.render(800,800,backdrop(d)+g(memo_open(d,4/1.2),'scale(1.2)'),CU_VB)); row('Items/Memo/closeup_open.svg',800,800,'preview: the open memo on the backdrop (slots empty)')
for i,(x,y) in enumerate(MEMO_SLOTS):
    row(f'(position) Memo_Symbol_{i+1}','140×140',0,f'slot of dial {i+1} on Memo_Open; picture = symbol of Box_Dial_{i+1}_Answer',f'({f(x*1.2)}, {f(-y*1.2)})')
for i,nm in enumerate(SYMBOLS):
    d=Doc(); rel=f'Items/Memo/symbol_{i}_{nm}.svg'
    save(rel,d.render(140,140,g(memo_symbol(nm),'scale(1.15)'),'-70 -70 140 140')); row(rel,140,140,f'dial symbol {i} ({nm}), ink strokes, transparent; symbol_images[{i}]')
# Memo_2
d=Doc(True); save('Items/Memo_2/closeup_base.svg',d.render(800,800,backdrop(d)+g(memo2_page(d,4/1.2),'scale(1.2)'),CU_VB)); row('Items/Memo_2/closeup_base.svg',800,800,'root picture of EID_Memo_2: backdrop with the torn page, six empty places','(0, 0)')
for i,(x,y) in enumerate(MEMO2_SLOTS):
    row(f'(position) Memo_2_Symbol_{i+1}','180×200',0,f'place {i+1} (reading order) for the hand of Hand_Statue_Switch_Answer_{i+1}',f'({f(x*1.2)}, {f(-y*1.2)})')
HN=['left_rock','left_paper','left_scissors','right_rock','right_paper','right_scissors']
for dg in range(6):
    d=Doc(); rel=f'Items/Memo_2/symbol_{dg}_{HN[dg]}.svg'
    save(rel,d.render(180,200,g(hand_symbol(d,dg,4/0.72),'translate(0 -8) scale(0.72)'),'-90 -100 180 200')); row(rel,180,200,f'press digit {dg}: {HN[dg].replace("_"," ")} hand in graphite, pointer bar to the {"left" if dg<3 else "right"}; symbol_images[{dg}]')
# Key pieces
P_('Items/Key_Blade/piece.svg',W(key_parts,'blade'),134,29,1.9,(14,-22,258,80),'Key_Piece of EID_Key_Blade: the blade half')
P_('Items/Key_Grip/piece.svg',W(key_parts,'grip'),-108,0,1.6,(-264,-92,52,92),'Key_Piece of EID_Key_Grip: the grip half')
# Ball
P_('Items/Ball/whole.svg',ball,0,0,1.3,(-204,-204,204,204),'Ball_Whole: the whole ball (tap with the knife)')
P_('Items/Ball/split.svg',ball_split,0,0,1.0,(-345,-232,345,252),'Ball_Split: the two halves, hollow inside')
P_('Items/Ball/key_inside.svg',lambda d,s: g(bomb_key(d,s/0.42),'translate(10 20) scale(0.42)'),0,0,1.0,(-100,-30,100,130),'ITEM_Time_Bomb_Key: the bomb key lying between the halves')
# Bottle
d=Doc(True); save('Items/Bottle/closeup_base.svg',d.render(800,800,backdrop(d)+shadow(d,0,300,200,22)+g(bottle_glass(d,4),cu_tr(0,20,1.0)),CU_VB)); row('Items/Bottle/closeup_base.svg',800,800,'root picture of EID_Bottle: backdrop with the empty bottle','(0, 0)')
P_('Items/Bottle/water.svg',lambda d,s: bottle_water(d,s),0,20,1.0,(-132,-48,132,302),'Bottle_Water: water filling the body, with its shine')
P_('Items/Bottle/key_stuck.svg',key_stuck,0,20,1.0,(-132,-202,132,302),'Bottle_Key_Stuck: the key wedged across the shoulder, seen through the glass')
P_('Items/Bottle/key_loose.svg',key_loose,0,20,1.0,(-50,-352,40,-110),'Bottle_Key: the loose key standing up out of the mouth (tap to take)')
# Candy
cfn=ITEMS['Candy'][0]
P_('Items/Candy/candy.svg',cfn,0,0,1.0,(-194,-284,194,338),'Candy: the whole candy on its screwdriver handle (tap)')
for n in range(1,5):
    P_(f'Items/Candy/eat_{n}.svg',W(candy_bitten,n),0,0,1.0,(-198,-288,198,108),f'Candy_Eat_{n}: the head with {n} bite(s) (covers the head; backdrop-coloured bites)',pad=4)
LT='translate(-170 270) scale(0.7)'
P_('Items/Candy/on_fire.svg',lambda d,s: g(lighter_body(d,s/0.7,True)+lighter_lid(d,s/0.7),LT),0,0,1.0,(-246,100,-14,384),'Candy_On_Fire: the open lighter held under the candy',pad=6)
for n in range(1,5):
    P_(f'Items/Candy/melt_{n}.svg',W(candy_melted,n),0,0,1.0,(-250,-296,206,384),f'Candy_Melt_{n}: melting stage {n}'+(' (the screwdriver shaft bare)' if n==4 else ''),pad=4)
for n in range(1,4):
    P_(f'Items/Candy/fire_{n}.svg',lambda d,s,n=n: g(g(flame(d,s/0.7,n),'translate(0 -226)'),LT),0,0,1.0,(-222,-26,-112,124),f'Candy_Fire_{n}: flame frame {n} over the lighter')
# Lighter
P_('Items/Lighter/closed.svg',lambda d,s: lighter_body(d,s,False),0,-130,1.15,(-102,-232,112,162),'Lighter_Closed: the closed lighter (tap to open)')
P_('Items/Lighter/open.svg',lambda d,s: lighter_body(d,s,True),0,-130,1.15,(-102,-256,102,162),'Lighter_Open: body with the chimney, lid gone')
P_('Items/Lighter/lid.svg',lighter_lid,0,-130,1.15,(94,-228,220,-82),'Lighter_Lid: the lid standing open at the hinge (tap to close)')
P_('Items/Lighter/flame.svg',lambda d,s: g(flame_glow(d),'translate(0 -232)'),0,-130,1.15,(-92,-432,92,-200),'Lighter_Flame: soft glow and touch area of the flame (tap with the candy)',pad=0)
for n in range(1,4):
    P_(f'Items/Lighter/flame_{n}.svg',lambda d,s,n=n: g(flame(d,s,n),'translate(0 -232)'),0,-130,1.15,(-72,-428,72,-228),f'Lighter_Fire_{n}: flame frame {n}')
d=Doc(True); save('Items/Lighter/closeup_open.svg',d.render(800,800,backdrop(d)+g(lighter_body(d,4/1.3,True)+lighter_lid(d,4/1.3)+g(flame(d,4/1.3,1),'translate(0 -232)'),cu_tr(0,-130,1.15)),CU_VB)); row('Items/Lighter/closeup_open.svg',800,800,'preview: open lighter with flame frame 1')
# Jewel ring
P_('Items/Jewel_Ring/front.svg',ring_front,0,10,1.3,(-194,-232,194,254),'Ring_Front: ring from the front, empty prong setting (tap to turn)')
P_('Items/Jewel_Ring/jewel.svg',lambda d,s: gem_front(d,s),0,10,1.3,(-70,-234,70,-134),'Ring_Jewel: the jewel in the setting (child of Ring_Front)')
P_('Items/Jewel_Ring/back.svg',ring_back,0,10,1.3,(-194,-246,194,254),'Ring_Back: ring from behind, open back of the setting')
P_('Items/Jewel_Ring/clasp.svg',ring_clasp,0,10,1.3,(-124,-228,124,-112),'Ring_Clasp: clip with two screws around the setting (tap to remove)')
P_('Items/Jewel_Ring/back_jewel.svg',gem_back,0,10,1.3,(-42,-212,42,-128),'Ring_Back_Jewel: the jewel seen from behind, inside the clip')
row('(area) Ring_Back_Turn_Area','500×300',0,'transparent touch area over the lower band of Ring_Back (Image color #ffffff00)','(0, -180)')
json.dump(DOCROWS,open(os.path.join(os.path.dirname(os.path.abspath(__file__)),'rows_items.json'),'w'))
print(len(DOCROWS))
