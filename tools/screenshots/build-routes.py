#!/usr/bin/env python3
"""Writes the fixed routes of routes/ (the ones that need no drawn answers). Run it after changing a route here;
make-contact-sheet.sh plays the .txt files it writes."""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from routegen import WASHROOM_DOOR, Route, new_game, obj, step_inside  # noqa: E402

HERE = os.path.join(os.path.dirname(os.path.abspath(__file__)), "routes")


class Shots(Route):
    """A route whose shots are numbered NNSS_name: route number, then the order within the route."""

    def __init__(self, number, header):
        super().__init__(header)
        self.number = number
        self.count = 0

    def shot(self, name, after=0.2):
        self.count += 1
        return super().shot(f"{self.number:02d}{self.count:02d}_{name}", after)


# Seconds from the fatal tap to a late frame of the movie and to the result window.
# The movie's frame is one that shows what happens: the jaws shutting, the rim pulling away up the shaft, the
# fireball over the place, the hand taking the shock.
TIMES = {"predation": (5.7, 9.5), "fall": (1.3, 4.7), "explosion": (1.8, 6.8), "sensor": (3.3, 8.5),
         "electroshock": (0.3, 3.5), "poison_candy": (5.0, 7.5), "crash": (3.0, 5.5), "pressure": (1.5, 4.0),
         "suffocation": (4.0, 9.0), "poison_gas": (5.0, 8.0)}


def death(r, name, kind):
    """A bad end has just been triggered: the movie's late frame, the result window, retry and the view after it."""
    movie, result = TIMES[kind]
    r.wait(movie).shot(f"{name}_movie")
    r.wait(result - movie).shot(f"{name}_result")
    r.retry(2.8).shot(f"{name}_after_retry")


def frame():
    r = Shots(1, ["# Fresh install in English: consent, title, credits, game frame, hints, menus, save slots.",
                  "# lang: en"])
    r.t = 3.9
    r.shot("consent_en", 0.1)
    r.tap("GDPR_Consent_Form_Popup/Window/Yes_Btn", 1.0).shot("title_en")
    r.tap("Title_Panel/Icon_Row/Credit_Btn", 0.6).shot("credits_en")
    r.tap("Credit_Panel/Close_Mark", 0.5)
    r.tap("Title_Panel/NewGame_Btn", 2.0).shot("new_game_panel_en")
    r.tap("NewGame_Panel/Play_Btn", 4.5).shot("game_screen_en")
    r.tap("Menu_Bar/Hint_Btn", 1.2).shot("hint_panel_en")
    r.tap("EG_Main/EG_HintPanel/Card_List/EHC_Where_Is_Steel_Plate/Back", 0.8).shot("hint_confirm_en")
    r.tap("EG_Main/EG_HintPanel/Hint_Confirm_Popup/Window/Yes", 1.5).shot("hint_advert_countdown_en")
    r.wait(5.0).shot("hint_advert_reward_en")
    r.tapat(420, 860, 1.8).shot("hint_card_face_up_en")  # the card turns and zooms in for 1.5 s
    r.tap("EG_Main/EG_HintPanel/Hint_Close", 0.8)
    r.tap("Menu_Bar/HowToPlay_Btn", 0.8).shot("how_to_play_1_en")
    r.tap("HowToPlay_Panel/Page_1", 0.5).shot("how_to_play_2_en")
    r.tap("HowToPlay_Panel/Page_2", 0.5).shot("how_to_play_3_en")
    r.tap("HowToPlay_Panel/Page_3", 0.5).tap("HowToPlay_Panel/Page_4", 0.6)  # the keys page closes it
    r.tap("Menu_Bar/Sound_Btn/Sound_On", 0.5).shot("sound_off_en")
    r.tap("Menu_Bar/Sound_Btn/Sound_Off", 0.5)
    r.tap("Menu_Bar/Home_Btn", 0.6).shot("back_to_title_popup_en")
    r.tap("BackToTitle_Popup/Window/Yes", 3.0).shot("title_with_save_en")
    r.tap("Title_Panel/LoadGame_Btn", 1.8).shot("save_select_continue_en")
    r.tap("SaveSelect_Panel/Slot_1/Data/Delete_Btn", 0.5).shot("delete_confirm_en")
    r.tap("SaveSelect_Panel/Delete_Confirm_Popup/No_Btn", 0.4)
    r.tap("SaveSelect_Panel/Back_Btn", 1.8)
    r.tap("Title_Panel/NewGame_Btn", 1.8).shot("save_select_new_game_en")
    r.tap("SaveSelect_Panel/Slot_1/Data", 0.5).shot("overwrite_confirm_en")
    r.tap("SaveSelect_Panel/NewGame_Confirm_Popup/No_Btn", 0.5)
    return r.quit()


def frame_ja():
    r = Shots(2, ["# Fresh install in Japanese (no consent form): title, credits, game, hints, how to play, a death.",
                  "# lang: ja"])
    r.t = 2.0
    r.shot("title_ja")
    r.tap("Title_Panel/Icon_Row/Credit_Btn", 0.6).shot("credits_ja")
    r.tap("Credit_Panel/Close_Mark", 0.5)
    r.tap("Title_Panel/NewGame_Btn", 2.0).shot("new_game_panel_ja")
    r.tap("NewGame_Panel/Play_Btn", 4.5).shot("game_screen_ja")
    r.tap("Menu_Bar/Hint_Btn", 1.2).shot("hint_panel_ja")
    r.tap("EG_Main/EG_HintPanel/Card_List/EHC_Where_Is_Steel_Plate/Back", 0.8).shot("hint_confirm_ja")
    r.tap("EG_Main/EG_HintPanel/Hint_Confirm_Popup/Window/No", 0.5)
    r.tap("EG_Main/EG_HintPanel/Hint_Close", 0.8)
    r.tap("Menu_Bar/HowToPlay_Btn", 0.8).shot("how_to_play_1_ja")
    r.tap("HowToPlay_Panel/Page_1", 0.5)
    r.tap("HowToPlay_Panel/Page_2", 0.5)
    r.tap("HowToPlay_Panel/Page_3", 0.5).tap("HowToPlay_Panel/Page_4", 0.6)  # the keys page closes it
    step_inside(r)
    r.nav("Room_Front:VIEW_Face_Statue").shot("face_statue_ja")
    r.touch("Face_Statue", "Face_Statue_Switch", 0)
    death(r, "predation_ja", "predation")
    r.tap("Menu_Bar/Home_Btn", 0.6).shot("back_to_title_popup_ja")
    return r.quit()


def front():
    r = Shots(10, ["# New game: the entrance, the front wall, the statues, the holes, the dial box; the fall, the",
                   "# statue's bite, the poison candy and the dial box's explosion.", "# lang: en"])
    new_game(r)
    r.shot("last_exit")
    step_inside(r).shot("room_front")
    r.nav("Room_Front:VIEW_Face_Statue").shot("face_statue")
    r.touch("Face_Statue", "Face_Statue_Switch", 0)
    death(r, "predation", "predation")
    r.touch("Face_Statue", "ITEM_Candy", 1.2)
    r.select("Candy", 0.6).shot("item_selected_candy")
    r.tap("EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_Candy", 1.0).shot("closeup_candy")
    r.closeup_touch("Candy", "Candy", 0)
    death(r, "poison_candy", "poison_candy")
    r.nav("BACK", "Room_Front:VIEW_Hand_Statue_L").shot("hand_statue_l")
    r.nav("RIGHT").shot("hand_statue_r")
    r.nav("Hand_Statue_R:VIEW_Hand_Statue_R_Side").shot("hand_statue_r_side")
    r.nav("BACK", "BACK", "Room_Front:VIEW_Floor_Hole").shot("floor_hole")
    r.touch("Floor_Hole", "VIEW_Wall_Hole", 0)
    death(r, "fall", "fall")
    # The plate and switch S, then the wall hole and the dial box (walkthrough steps 2-13).
    r.nav("BACK", "LEFT").shot("room_left")
    r.nav("Room_Left:VIEW_Exit_Door").shot("exit_door")
    r.touch("Exit_Door", "Exit_Door_Locked", 1.0)
    r.touch("Exit_Door", "ITEM_Steel_Plate", 1.2)
    r.nav("BACK", "Room_Left:VIEW_Sofa").shot("sofa")
    r.touch("Sofa", "ITEM_Switch_S", 1.2)
    r.nav("BACK", "RIGHT", "Room_Front:VIEW_Hand_Statue_L")
    r.select("Switch_S").touch("Hand_Statue_L", "Switch_Hole_L_S", 1.0).shot("hand_statue_l_switch_s")
    r.nav("BACK", "Room_Front:VIEW_Floor_Hole")
    r.select("Steel_Plate").touch("Floor_Hole", "Floor_Hole_Hole", 1.2).shot("floor_hole_plate")
    r.nav("Floor_Hole:VIEW_Wall_Hole").shot("wall_hole")
    r.touch("Wall_Hole", "ITEM_Rubber_Globe", 1.2)
    r.touch("Wall_Hole", "Chain_Hanging", 1.5).shot("wall_hole_chain_aside")
    r.nav("Wall_Hole:VIEW_Dial_Box").shot("dial_box")
    r.touch("Dial_Box", "Open_Button", 0)
    death(r, "explosion_dial_box", "explosion")
    return r.quit()


def right():
    r = Shots(20, ["# New game: the right wall, the fan, the plug, the gas tank, the drawer, the sensor gate; the",
                   "# electric shock and the sensor's blast.", "# lang: en"])
    new_game(r)
    step_inside(r)
    r.nav("RIGHT").shot("room_right")
    r.nav("Room_Right:VIEW_Fan").shot("fan")
    r.nav("Fan:VIEW_Fan_Side").shot("fan_side")
    r.nav("BACK", "BACK", "Room_Right:VIEW_Gas_Tank").shot("gas_tank")
    r.nav("BACK", "Room_Right:VIEW_Drawer").shot("drawer")
    r.touch("Drawer", "Book_On_Top", 1.0).shot("drawer_book")
    r.nav("BACK")
    r.nav("Drawer:VIEW_Drawer_Side").shot("drawer_side")
    r.nav("BACK", "BACK", "Room_Right:VIEW_Sensor_Gate").shot("sensor_gate")
    r.nav("Sensor_Gate:VIEW_Sensor_Switcher").shot("sensor_switcher")
    r.nav("BACK")
    r.touch("Sensor_Gate", "VIEW_Corridor", 0)
    death(r, "explosion_sensor", "sensor")
    r.nav("BACK", "Room_Right:VIEW_Power_Plug").shot("power_plug")
    r.touch("Power_Plug", "Plug_On_Floor", 0)
    death(r, "electroshock", "electroshock")
    return r.quit()


def back():
    r = Shots(30, ["# New game: the back wall, the heavy door and its clasps, the rack, the bomb, two safety switches.",
                   "# lang: en"])
    new_game(r)
    step_inside(r)
    r.nav("LEFT", "LEFT").shot("room_back")
    r.nav("Room_Back:VIEW_Heavy_Door").shot("heavy_door")
    r.nav("Heavy_Door:VIEW_Heavy_Door_Clasp_L").shot("heavy_door_clasp_l")
    r.nav("BACK", "Heavy_Door:VIEW_Heavy_Door_Clasp_R").shot("heavy_door_clasp_r")
    r.nav("BACK", "Heavy_Door:VIEW_Heavy_Door_Clasp_B").shot("heavy_door_clasp_b")
    r.nav("BACK", "BACK", "Room_Back:VIEW_Safety_Switch_Metal_Door").shot("safety_switch_metal_door")
    r.nav("BACK", "Room_Back:VIEW_Safety_Switch_Lattice").shot("safety_switch_lattice")
    r.nav("BACK", "Room_Back:VIEW_Wall_Rack").shot("wall_rack")
    r.nav("BACK", "Room_Back:VIEW_Time_Bomb").shot("time_bomb")
    r.touch("Time_Bomb", "ITEM_Memo", 1.2)
    r.closeup("Memo", 1.0).shot("closeup_memo_folded")
    r.closeup_touch("Memo", "Memo_Folded", 1.0).shot("closeup_memo_open")
    r.close_closeup(0.8).shot("item_selected_memo")
    return r.quit()


def left():
    r = Shots(40, ["# New game: the left wall, the sofa's switch, the washroom lock (a wrong code, then the",
                   "# right one: 0-4), the washroom, the basin and the faucet.", "# lang: en"])
    new_game(r)
    step_inside(r)
    r.nav("LEFT", "Room_Left:VIEW_Safety_Switch_Sofa").shot("safety_switch_sofa")
    r.nav("BACK", WASHROOM_DOOR).shot("washroom_door")
    r.nav("Washroom_Door:VIEW_Washroom_Door_Switch").shot("washroom_door_switch")
    r.touch("Washroom_Door_Switch", "Washroom_Switch_1", 0.5)
    r.touch("Washroom_Door_Switch", "Washroom_Switch_Enter", 0)
    death(r, "explosion_washroom_lock", "explosion")
    for k in range(5):
        r.touch("Washroom_Door_Switch", f"Washroom_Switch_{k}", 0.5)
    r.touch("Washroom_Door_Switch", "Washroom_Switch_Enter", 2.0)
    r.touch("Washroom_Door", "Washroom_Door_Closed", 1.5).shot("washroom_door_open")
    r.nav("Washroom_Door:VIEW_Washroom_Door_Chain").shot("washroom_door_chain")
    r.nav("BACK", "Washroom_Door:VIEW_Washplace").shot("washplace")
    r.nav("Washplace:VIEW_Faucet").shot("faucet")
    r.nav("BACK", "BACK", "Washroom_Door:VIEW_Safety_Switch_Washplace").shot("safety_switch_washplace")
    return r.quit()


# A game played by the headless walkthrough up to the bomb key (WalkthroughTests.PlayToBombKey, then home from the
# menu; the data folder's talvir-save.json copied here): it stands at the face statue with every room solved. Its
# drawn safety letters decide the switch tour below; a save made again draws new ones, to be copied here too.
BOMB_KEY_SAVE = "bomb_key.json"
SAFETY_PLACES = {"Y": "Lattice", "T": "Sofa", "A": "Metal_Door", "E": "Washplace", "F": "Wall_Rack"}


def press_switch(r, letter):
    """From the view of the switch pressed last (or the bomb), to the switch showing the letter, and press it."""
    place = SAFETY_PLACES[letter]
    moves = {
        "Metal_Door": ("BACK", "BACK", "Room_Back:VIEW_Safety_Switch_Metal_Door"),
        "Wall_Rack": ("BACK", "Room_Back:VIEW_Wall_Rack", "Wall_Rack:Rack_Open/VIEW_Safety_Switch_Wall_Rack"),
        "Washplace": ("BACK", "BACK", "RIGHT", WASHROOM_DOOR,
                      "Washroom_Door:Washroom_Door_Open/VIEW_Safety_Switch_Washplace"),
        "Sofa": ("BACK", "BACK", "Room_Left:VIEW_Safety_Switch_Sofa"),
        "Lattice": ("BACK", "LEFT", "Room_Back:VIEW_Safety_Switch_Lattice"),
    }[place]
    r.nav(*moves)
    return r.touch("Safety_Switch_" + place, "Safety_Switch_Button", 0.8)


def endgame():
    r = Shots(50, ["# A continued game with every room solved (the saved game of saves/bomb_key.json): the late",
                   "# rooms, the bomb's countdown and the six safety switches, the shelter, the blast, the ruined",
                   "# hall and the way out, the closing sequence and the ending.", f"# save: {BOMB_KEY_SAVE}",
                   "# lang: en"])
    r.t = 2.0
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5).shot("continued_advert")
    r.tapat(420, 860, 1.0).shot("continued_at_face_statue")  # the advert card's close button
    r.nav("BACK", "RIGHT", "Room_Right:VIEW_Gas_Tank").shot("gas_tank_open")
    r.nav("BACK", "Room_Right:VIEW_Drawer").shot("drawer_open")
    r.nav("BACK", "Room_Right:VIEW_Sensor_Gate").shot("sensor_gate_off")
    r.nav("Sensor_Gate:VIEW_Corridor").shot("corridor")
    r.nav("Corridor:VIEW_Ceiling_Hole").shot("ceiling_hole")
    r.nav("BACK", "BACK", "BACK", "RIGHT", "Room_Back:VIEW_Heavy_Door").shot("heavy_door_open")
    r.nav("Heavy_Door:Heavy_Door_Opened/VIEW_Pipe").shot("pipe_fixed")
    r.nav("BACK", "BACK", "Room_Back:VIEW_Wall_Rack").shot("wall_rack_open")
    r.nav("BACK", "Room_Back:VIEW_Time_Bomb").shot("time_bomb_locked")
    r.select("Time_Bomb_Key").touch("Time_Bomb", "Time_Bomb_Closed", 1.0).shot("time_bomb_unlocked")
    opened = r.t
    r.touch("Time_Bomb", "Time_Bomb_Closed", 1.0).shot("countdown")
    r.nav("Time_Bomb:Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb")
    r.touch("Safety_Switch_Time_Bomb", "Safety_Switch_Button", 0.8).shot("safety_switch_s")
    for letter in "AFETY":
        press_switch(r, letter)
        if letter in "EY":
            r.shot(f"safety_switch_{letter.lower()}")
    r.nav("BACK").shot("room_back_lamps_lit")
    r.nav("RIGHT").shot("shelter_open")
    r.touch("Room_Left", "Evacuation_Room_Door", 2.0).shot("in_the_shelter")
    r.t = max(r.t, opened + 61.0)
    r.shot("blast_in_the_shelter")
    r.wait(8.0).shot("after_the_blast")
    r.touch("Evacuation_Room_Inside", "Shelter_Door", 3.0).shot("ruined_hall")
    r.nav("Room_Exploded:VIEW_Exit_Door_Exploded").shot("blown_exit_door")
    r.touch("Exit_Door_Exploded", "Blown_Door_Closed", 2.0).shot("blown_door_open")
    r.touch("Exit_Door_Exploded", "Blown_Door_Open/Outside_Daylight", 3.0).shot("closing_black")
    r.wait(5.0).shot("closing_picture")
    r.wait(7.0).shot("ending")
    r.wait(3.0).shot("ending_review_notice")
    return r.wait(1.0).quit()


def keys():
    """The keys on a continued game with every room solved: the hotspots held in busy views, Escape, arrows, digits."""
    r = Shots(60, ["# Keys on a continued game with every room solved (saves/bomb_key.json): Space held shows the",
                   "# hotspots in busy views and in a close-up; arrows move, a digit opens an item, Escape backs out.",
                   f"# save: {BOMB_KEY_SAVE}", "# lang: en"])
    r.t = 2.0
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button
    r.key("Down", 0.9).hold("Space").shot("hotspots_room_front")
    r.release("Space", 0.3).key("Right", 0.9).hold("Space").shot("hotspots_room_right")
    r.release("Space", 0.3).key("Right", 0.9).hold("Space").shot("hotspots_room_back")
    r.release("Space", 0.3).nav("Room_Back:VIEW_Time_Bomb").hold("Space").shot("hotspots_time_bomb")
    r.release("Space", 0.3).key("3", 0.5).key("3", 1.0).hold("Space").shot("hotspots_close_up")
    r.release("Space", 0.3).key("Escape", 1.0).shot("escape_closed_the_close_up")
    r.key("Escape", 0.6).shot("escape_asks_back_to_title")
    r.key("Escape", 0.6).shot("escape_again_stays")
    r.tap("Menu_Bar/HowToPlay_Btn", 0.6).tap("HowToPlay_Panel/Page_1", 0.5).tap("HowToPlay_Panel/Page_2", 0.5)
    r.tap("HowToPlay_Panel/Page_3", 0.5).shot("how_to_play_keys")
    r.tap("HowToPlay_Panel/Page_4/Settings_Btn", 0.6).shot("settings_from_the_menu")
    return r.key("Escape", 0.4).key("Escape", 0.4).quit()


def focus():
    """The focus ring on each kind of screen, moved by the keyboard (Tab) and the controller (the d-pad)."""
    r = Shots(62, ["# The focus ring of keyboard and controller play on a continued game with every room solved",
                   "# (saves/bomb_key.json): the title, a view, the side buttons, the item strip, a close-up, a popup,",
                   "# the hints, the settings and the stick's free pointer; Tab and the d-pad move it, Enter and A tap it.",
                   f"# save: {BOMB_KEY_SAVE}", "# lang: en"])
    r.t = 2.0
    r.pad("DpadDown", 0.5).shot("title_buttons")
    r.pad("DpadDown", 0.3).pad("A", 1.8).pad("DpadUp", 0.4).shot("save_slots")
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button
    r.key("Down", 0.9).key("Right", 0.9).pad("DpadDown", 0.4).shot("view_hotspot")
    r.pad("DpadDown", 0.3).pad("DpadDown", 0.3).pad("DpadDown", 0.4).shot("down_to_the_items")
    r.pad("RT", 0.4).pad("DpadDown", 0.4).shot("trigger_picks_an_item")
    r.key("3", 0.5).key("3", 1.0).key("Tab", 0.4).shot("close_up")
    r.key("Escape", 1.0).key("Escape", 0.6).key("Tab", 0.4).shot("popup")
    r.key("Escape", 0.6).pad("Y", 1.0).pad("DpadDown", 0.4).shot("hints")
    r.pad("B", 1.0).pad("Start", 0.6).pad("DpadDown", 0.3).pad("DpadDown", 0.4).shot("settings")
    r.pad("DpadDown", 0.3).pad("A", 0.6).shot("keys_and_buttons")
    r.pad("A", 0.3).pad("RB", 0.4).shot("a_taken_button_refused")
    r.pad("B", 0.4).pad("B", 0.4).at("lang ja")
    r.pad("Start", 0.6).pad("DpadDown", 0.3).pad("DpadDown", 0.3).pad("DpadDown", 0.3).pad("A", 0.6).shot("keys_and_buttons_ja")
    r.pad("B", 0.4).pad("B", 0.4).at("lang en")
    r.padhold("StickLeft", 0.7).padrelease("StickLeft", 0.2).shot("free_pointer")
    r.tap("Menu_Bar/HowToPlay_Btn", 0.6).tap("HowToPlay_Panel/Page_1", 0.5).tap("HowToPlay_Panel/Page_2", 0.5)
    r.tap("HowToPlay_Panel/Page_3", 0.5).shot("keys_page_with_a_controller")
    r.key("Shift", 0.4).shot("keys_page_with_the_keyboard")
    return r.quit()


def keys_ja():
    """The keys page and the settings in Japanese: from the title's credits, and from how to play in the game."""
    r = Shots(61, ["# The keys page of how to play and the settings panel in Japanese.", "# lang: ja"])
    r.t = 2.0
    r.tap("Title_Panel/Icon_Row/Credit_Btn", 0.6).shot("credits_ja")
    r.tap("Credit_Panel/Settings_Btn", 0.6).shot("settings_from_the_credits_ja")
    r.key("Escape", 0.4).key("Escape", 0.4)
    r.tap("Title_Panel/NewGame_Btn", 2.0).tap("NewGame_Panel/Play_Btn", 4.5)
    r.tap("Menu_Bar/HowToPlay_Btn", 0.6).tap("HowToPlay_Panel/Page_1", 0.5).tap("HowToPlay_Panel/Page_2", 0.5)
    r.tap("HowToPlay_Panel/Page_3", 0.5).shot("how_to_play_keys_ja")
    r.tap("HowToPlay_Panel/Page_4/Settings_Btn", 0.6).shot("settings_from_the_menu_ja")
    return r.quit()


def title_to_the_hints(r, link, sfx=""):
    """From the title's ticking bomb: a page link without a browser, empty Continue slots, a new game's top bar, how
    to play, and the hint panel's confirm popup declined and closed. sfx ends each shot's name."""
    r.shot("title_bomb_a" + sfx)
    r.wait(1.0).shot("title_bomb_b" + sfx)
    r.tap(f"Title_Panel/Icon_Row/{link}", 0.4).shot("no_browser_notice" + sfx)
    r.wait(4.5).tap("Title_Panel/LoadGame_Btn", 1.8).shot("continue_empty_slots" + sfx)
    r.tap("SaveSelect_Panel/Back_Btn", 1.8)
    r.tap("Title_Panel/NewGame_Btn", 2.1).tap("NewGame_Panel/Play_Btn", 4.5).shot("top_bar_clock_idle" + sfx)
    r.tap("Menu_Bar/HowToPlay_Btn", 0.8).shot("how_to_play_1" + sfx)
    r.tap("HowToPlay_Panel/Page_1", 0.5).tap("HowToPlay_Panel/Page_2", 0.5).shot("how_to_play_3" + sfx)
    r.tap("HowToPlay_Panel/Page_3", 0.5).tap("HowToPlay_Panel/Page_4", 0.6)
    r.tap("Menu_Bar/Hint_Btn", 1.2)
    r.tap("EG_Main/EG_HintPanel/Card_List/EHC_Where_Is_Steel_Plate/Back", 0.8).shot("hint_confirm" + sfx)
    r.tap("EG_Main/EG_HintPanel/Hint_Confirm_Popup/Window/No", 0.5).tap("EG_Main/EG_HintPanel/Hint_Close", 0.8)


def touches():
    """Touches that answer on screen, on a fresh install in English, up to the dial box."""
    r = Shots(70, ["# Touches that answer on screen (fresh install, English): the consent buttons asleep and awake,",
                   "# the title's ticking bomb, a page link without a browser, empty Continue slots, the top bar's",
                   "# clock, how to play, popups and captions, a rattling door, a wrong item, switches held down.",
                   "# lang: en"])
    r.t = 3.2
    r.shot("consent_asleep")
    r.wait(0.6).shot("consent_awake")
    r.tap("GDPR_Consent_Form_Popup/Window/Yes_Btn", 1.0)
    title_to_the_hints(r, "Info_Btn")
    r.tap("Menu_Bar/Home_Btn", 0.6).shot("back_to_title_popup")
    r.tap("BackToTitle_Popup/Window/No", 0.6)
    step_inside(r)
    r.nav("LEFT", "Room_Left:VIEW_Exit_Door")
    r.touch("Exit_Door", "Exit_Door_Locked", 0.1).shot("locked_door_rattles")
    r.wait(0.6).touch("Exit_Door", "ITEM_Steel_Plate", 1.2)
    r.nav("BACK", WASHROOM_DOOR).touch("Washroom_Door", "Washroom_Door_Closed", 0.1).shot("locked_washroom_door_rattles")
    r.wait(0.6).nav("BACK", "Room_Left:VIEW_Sofa").touch("Sofa", "ITEM_Switch_S", 1.2)
    r.nav("BACK", "RIGHT", "Room_Front:VIEW_Face_Statue").touch("Face_Statue", "ITEM_Candy", 1.2)
    r.select("Candy", 0.6).shot("caption_selected")
    r.select("Candy", 1.0).shot("caption_close_up_open")
    r.close_closeup(0.8)
    r.nav("BACK", "Room_Front:VIEW_Hand_Statue_L")
    r.select("Steel_Plate").touch("Hand_Statue_L", "Switch_Hole_L_S", 0.1).shot("wrong_item_shakes")
    r.wait(0.6).select("Switch_S").touch("Hand_Statue_L", "Switch_Hole_L_S", 1.0)
    r.press(obj("Hand_Statue_L", "Switch_L_S")).shot("statue_switch_held")
    r.lift(0.6).shot("statue_switch_let_go")
    r.nav("BACK", "Room_Front:VIEW_Floor_Hole")
    r.select("Steel_Plate").touch("Floor_Hole", "Floor_Hole_Hole", 1.2)
    r.nav("Floor_Hole:VIEW_Wall_Hole").touch("Wall_Hole", "ITEM_Rubber_Globe", 1.2)
    r.touch("Wall_Hole", "Chain_Hanging", 1.5).nav("Wall_Hole:VIEW_Dial_Box")
    r.press(obj("Dial_Box", "Box_Closed/Dial_2_Left")).shot("dial_arrow_held")
    return r.lift(0.6).quit()


def touches_ja():
    """The same answers in Japanese (no consent form on a Japanese system)."""
    r = Shots(71, ["# Touches that answer on screen, in Japanese: the title's bomb, a page link without a browser,",
                   "# empty Continue slots, the top bar's clock, how to play, popups, captions, a held switch.",
                   "# lang: ja"])
    r.t = 2.0
    title_to_the_hints(r, "Review_Btn", "_ja")
    step_inside(r)
    r.nav("Room_Front:VIEW_Face_Statue").touch("Face_Statue", "ITEM_Candy", 1.2)
    r.select("Candy", 0.6).shot("caption_selected_ja")
    r.select("Candy", 1.0).shot("caption_close_up_open_ja")
    r.close_closeup(0.8)
    r.nav("BACK", "Room_Front:VIEW_Hand_Statue_L")
    r.touch("Hand_Statue_L", "Switch_Hole_L_S", 0.1).shot("wrong_item_shakes_ja")
    r.wait(0.6).press(obj("Hand_Statue_L", "Switch_L_R")).shot("statue_switch_held_ja")
    return r.lift(0.6).quit()


def touches_late():
    """Answers of the late game: the bomb's lid, a wrong item on it, the clock on the top bar, held switches."""
    r = Shots(72, ["# Touches that answer on screen in the late game (saves/bomb_key.json): the locked bomb rattles,",
                   "# a wrong item shakes, the top bar's clock counts with the bomb, the safety switches held down.",
                   f"# save: {BOMB_KEY_SAVE}", "# lang: en"])
    r.t = 2.0
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button
    r.nav("BACK", "Room_Front:VIEW_Hand_Statue_L", "RIGHT")
    r.press(obj("Hand_Statue_R", "Switch_Panel_R/Switch_R_P")).shot("right_statue_switch_held")
    r.lift(0.6)
    r.nav("BACK", "LEFT", "LEFT", "Room_Back:VIEW_Time_Bomb")
    r.touch("Time_Bomb", "Time_Bomb_Closed", 0.1).shot("locked_bomb_rattles")
    r.wait(0.6).select("Ball").touch("Time_Bomb", "Time_Bomb_Closed", 0.1).shot("wrong_item_on_the_bomb")
    r.wait(0.6).select("Time_Bomb_Key").touch("Time_Bomb", "Time_Bomb_Closed", 1.0)
    r.touch("Time_Bomb", "Time_Bomb_Closed", 1.0).shot("top_bar_clock_counting")
    r.nav("Time_Bomb:Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb")
    r.press(obj("Safety_Switch_Time_Bomb", "Safety_Switch_Button")).shot("safety_switch_held")
    r.lift(0.6).shot("safety_switch_let_go")
    return r.quit()


# Each view whose pictures change with the game's state, and the moves to it from the one before (from Room_Front).
STATE_VIEWS = [
    ("room_front", ()), ("hand_statue_l", ("Room_Front:VIEW_Hand_Statue_L",)), ("hand_statue_r", ("RIGHT",)),
    ("hand_statue_r_side", ("Hand_Statue_R:VIEW_Hand_Statue_R_Side",)),
    ("face_statue", ("BACK", "BACK", "Room_Front:VIEW_Face_Statue")), ("floor_hole", ("BACK", "Room_Front:VIEW_Floor_Hole")),
    ("room_right", ("BACK", "RIGHT")), ("fan", ("Room_Right:VIEW_Fan",)), ("fan_side", ("Fan:VIEW_Fan_Side",)),
    ("power_plug", ("BACK", "BACK", "Room_Right:VIEW_Power_Plug")), ("gas_tank", ("BACK", "Room_Right:VIEW_Gas_Tank")),
    ("drawer", ("BACK", "Room_Right:VIEW_Drawer")), ("drawer_side", ("Drawer:VIEW_Drawer_Side",)),
    ("sensor_gate", ("BACK", "BACK", "Room_Right:VIEW_Sensor_Gate")), ("sensor_switcher", ("Sensor_Gate:VIEW_Sensor_Switcher",)),
    ("room_back", ("BACK", "BACK", "RIGHT")), ("heavy_door", ("Room_Back:VIEW_Heavy_Door",)),
    ("wall_rack", ("BACK", "Room_Back:VIEW_Wall_Rack")), ("time_bomb", ("BACK", "Room_Back:VIEW_Time_Bomb")),
    ("room_left", ("BACK", "RIGHT")), ("exit_door", ("Room_Left:VIEW_Exit_Door",)), ("sofa", ("BACK", "Room_Left:VIEW_Sofa")),
    ("washroom_door", ("BACK", WASHROOM_DOOR)),
]
# Views that a new game cannot enter yet (their first look is in the routes above); shown once solved.
SOLVED_ONLY = [
    ("wall_hole", ("BACK", "LEFT", "LEFT", "LEFT", "Room_Front:VIEW_Floor_Hole", "Floor_Hole:VIEW_Wall_Hole")),
    ("dial_box", ("Wall_Hole:Chain_Pulled_Aside/VIEW_Dial_Box",)),
    ("corridor", ("BACK", "BACK", "BACK", "RIGHT", "Room_Right:VIEW_Sensor_Gate", "Sensor_Gate:VIEW_Corridor")),
    ("pipe", ("BACK", "BACK", "RIGHT", "Room_Back:VIEW_Heavy_Door", "Heavy_Door:Heavy_Door_Opened/VIEW_Pipe")),
    ("washroom_door_chain", ("BACK", "BACK", "RIGHT", WASHROOM_DOOR, "Washroom_Door:Washroom_Door_Open/VIEW_Washroom_Door_Chain")),
    ("washplace", ("BACK", "Washroom_Door:Washroom_Door_Open/VIEW_Washplace")),
]


def states():
    """Every view whose look follows the game's state, in a new game and then in the solved game, side by side:
    NNa_view is the new game, NNb_view the same view once solved."""
    r = Route(["# Before and after: each view that draws a state, first in a new game (slot 2, the ...a shots), then",
               "# in the solved game of saves/bomb_key.json (slot 1, the ...b shots); in Japanese.",
               f"# save: {BOMB_KEY_SAVE}", "# lang: ja"])
    r.t = 2.0
    r.tap("Title_Panel/NewGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_2/No_Data", 2.0)
    r.tap("NewGame_Panel/Play_Btn", 4.5)
    step_inside(r)
    for k, (name, moves) in enumerate(STATE_VIEWS, 1):
        r.nav(*moves).shot(f"55{k:02d}a_{name}")
    r.tap("Menu_Bar/Home_Btn", 0.6)
    r.tap("BackToTitle_Popup/Window/Yes", 3.0)
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button; the game stands at the face statue
    r.nav("BACK")
    for k, (name, moves) in enumerate(STATE_VIEWS, 1):
        r.nav(*moves).shot(f"55{k:02d}b_{name}")
    for k, (name, moves) in enumerate(SOLVED_ONLY, len(STATE_VIEWS) + 1):
        r.nav(*moves).shot(f"55{k:02d}b_{name}")
    return r.quit()


def pairs():
    """Each object drawn in two places, its wide view beside its close view (pairs of shots NNa wide, NNb close):
    a new game first (slot 2), then the solved game of saves/bomb_key.json for the states only it reaches."""
    r = Route(["# Wide view beside close view for every object drawn in both (tools/viewart/objects.json): the candy,",
               "# the fan, the sensor gate and its switcher, the bomb, the lattice and the metal door's switches, the",
               "# sofa and the washroom door in a new game (slot 2); the dial box, the drawers and the bomb's",
               "# countdown in the solved game of saves/bomb_key.json (slot 1).", f"# save: {BOMB_KEY_SAVE}", "# lang: en"])
    n = [0]

    def pair(wide_moves, wide, close_moves, close, back=1):
        n[0] += 1
        r.nav(*wide_moves).shot(f"56{n[0]:02d}a_{wide}")
        r.nav(*close_moves).shot(f"56{n[0]:02d}b_{close}")
        r.nav(*["BACK"] * back)

    r.t = 2.0
    r.tap("Title_Panel/NewGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_2/No_Data", 2.0)
    r.tap("NewGame_Panel/Play_Btn", 4.5)
    step_inside(r)
    pair((), "room_front", ("Room_Front:VIEW_Face_Statue",), "face_statue")
    pair(("RIGHT",), "room_right", ("Room_Right:VIEW_Fan",), "fan")
    pair((), "room_right", ("Room_Right:VIEW_Sensor_Gate",), "sensor_gate", back=0)
    pair((), "sensor_gate", ("Sensor_Gate:VIEW_Sensor_Switcher",), "sensor_switcher", back=2)
    pair(("RIGHT",), "room_back", ("Room_Back:VIEW_Time_Bomb",), "time_bomb")
    pair((), "room_back", ("Room_Back:VIEW_Safety_Switch_Lattice",), "safety_switch_lattice")
    pair((), "room_back", ("Room_Back:VIEW_Safety_Switch_Metal_Door",), "safety_switch_metal_door")
    pair(("RIGHT",), "room_left", ("Room_Left:VIEW_Sofa",), "sofa")
    pair((), "room_left", (WASHROOM_DOOR,), "washroom_door")
    r.tap("Menu_Bar/Home_Btn", 0.6)
    r.tap("BackToTitle_Popup/Window/Yes", 3.0)
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button; the game stands at the face statue
    pair(("BACK", "Room_Front:VIEW_Floor_Hole", "Floor_Hole:VIEW_Wall_Hole"), "wall_hole",
         ("Wall_Hole:Chain_Pulled_Aside/VIEW_Dial_Box",), "dial_box", back=3)
    pair(("RIGHT",), "room_right", ("Room_Right:VIEW_Drawer",), "drawer")
    # The bomb opened with its key starts the countdown; the wide view is shot after the close one, within it.
    r.nav("RIGHT", "Room_Back:VIEW_Time_Bomb")
    r.select("Time_Bomb_Key").touch("Time_Bomb", "Time_Bomb_Closed", 1.0)
    r.touch("Time_Bomb", "Time_Bomb_Closed", 1.2)
    n[0] += 1
    r.shot(f"56{n[0]:02d}b_time_bomb_countdown")
    r.nav("BACK").shot(f"56{n[0]:02d}a_room_back_countdown")
    return r.quit()


def ending(number, lang):
    """The ending screen straight from its scene (no deaths: the top rating), then the review notice."""
    r = Shots(number, [f"# The ending screen in {'English' if lang == 'en' else 'Japanese'}.", "# scene: EndingScene",
                       f"# lang: {lang}"])
    r.t = 2.0
    r.shot(f"ending_{lang}")
    r.wait(2.5).shot(f"ending_review_notice_{lang}")
    return r.quit()


SETTINGS = "Settings_Panel/Window/"


def comfort():
    """The comfort options on a new game: the settings with them, a death movie skipped once seen, captions."""
    r = Shots(80, ["# The comfort options on a new game: the settings off and on and at each text size, a death",
                   "# movie skipped on its second play, the caption line for a locked door (English, Japanese) and",
                   "# the game at 150 % text.", "# lang: en"])
    r.t = 4.0
    r.tap("GDPR_Consent_Form_Popup/Window/Yes_Btn", 2.0)
    r.tap("Title_Panel/Icon_Row/Credit_Btn", 0.6).tap("Credit_Panel/Settings_Btn", 0.6).shot("settings_off")
    for option in ("Captions", "ColourAid", "NoTimePressure", "SkipSeenDeaths"):
        r.tap(SETTINGS + option + "_Btn", 0.3)
    r.shot("settings_on")
    r.tap(SETTINGS + "TextSize_Btn", 0.4).shot("settings_text_125")
    r.tap(SETTINGS + "TextSize_Btn", 0.4).shot("settings_text_150")
    r.tap(SETTINGS + "TextSize_Btn", 0.4).tap(SETTINGS + "Close_Btn", 0.5).tap("Credit_Panel/Close_Mark", 0.5)
    new_game(r, consent=False)
    step_inside(r)
    r.nav("Room_Front:VIEW_Face_Statue")
    # The statue bites 4.3 s after the switch; its movie runs 3 s.
    r.touch("Face_Statue", "Face_Statue_Switch", 0)
    r.wait(5.5).shot("death_first_play_no_skip")
    r.wait(3.0).retry(2.8)
    r.touch("Face_Statue", "Face_Statue_Switch", 0)
    r.wait(4.8).shot("death_seen_tap_to_skip")
    r.tapat(540, 960, 0.6).shot("death_skipped_to_result")
    r.retry(2.8)
    r.nav("BACK", "LEFT", "Room_Left:VIEW_Exit_Door")
    r.touch("Exit_Door", "Exit_Door_Locked", 0.3).shot("caption_locked_door_en")
    r.at("lang ja")
    r.wait(3.2).touch("Exit_Door", "Exit_Door_Locked", 0.3).shot("caption_locked_door_ja")
    r.at("lang en")
    r.wait(3.2).pad("Start", 0.6).tap(SETTINGS + "TextSize_Btn", 0.3).tap(SETTINGS + "TextSize_Btn", 0.3)
    r.tap(SETTINGS + "Close_Btn", 0.5)
    r.nav("BACK").shot("room_left_text_150")
    r.tap("Menu_Bar/HowToPlay_Btn", 0.8).shot("how_to_play_text_150")
    return r.quit()


# The lamps that go from red or dark to green when the shelter opens, seen aid off and on (the sheet of route 82
# shows these shots as players with protanopia and deuteranopia see them).
AID_SHOTS = ["room_back_unlit", "wall_rack_unlit", "room_back_lit", "wall_rack_lit", "room_left_lit", "switch_lit"]


def switch_aid(r):
    """The colour-blind aid switched in the settings, opened by the controller's Start."""
    r.pad("Start", 0.6).tap(SETTINGS + "ColourAid_Btn", 0.3).tap(SETTINGS + "Close_Btn", 0.6)
    return r


def comfort_late():
    """The colour-blind aid on the lamps before and after the shelter opens, and the bomb that waits."""
    r = Shots(81, ["# The late game of saves/bomb_key.json: the switch lamps unlit and lit, each with the colour-blind",
                   "# aid off and on; the bomb's countdown with no time pressure, waiting at its last second.",
                   f"# save: {BOMB_KEY_SAVE}", "# lang: en"])
    r.t = 2.0
    r.tap("Title_Panel/LoadGame_Btn", 1.8)
    r.tap("SaveSelect_Panel/Slot_1/Data", 4.5)
    r.tapat(420, 860, 1.0)  # the advert card's close button
    r.pad("Start", 0.6).tap(SETTINGS + "NoTimePressure_Btn", 0.3).tap(SETTINGS + "Close_Btn", 0.6)
    r.nav("BACK", "RIGHT", "RIGHT").shot("room_back_unlit_aid_off")
    switch_aid(r).shot("room_back_unlit_aid_on")
    r.nav("Room_Back:VIEW_Wall_Rack").shot("wall_rack_unlit_aid_on")
    switch_aid(r).shot("wall_rack_unlit_aid_off")
    r.nav("BACK", "Room_Back:VIEW_Time_Bomb")
    r.select("Time_Bomb_Key").touch("Time_Bomb", "Time_Bomb_Closed", 1.0)
    opened = r.t
    r.touch("Time_Bomb", "Time_Bomb_Closed", 1.0)
    r.nav("Time_Bomb:Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb")
    r.touch("Safety_Switch_Time_Bomb", "Safety_Switch_Button", 0.8)
    for letter in "AFETY":
        press_switch(r, letter)
    r.shot("switch_lit_aid_off")
    switch_aid(r).shot("switch_lit_aid_on")
    r.nav("BACK").shot("room_back_lit_aid_on")
    r.nav("Room_Back:VIEW_Wall_Rack").shot("wall_rack_lit_aid_on")
    switch_aid(r).shot("wall_rack_lit_aid_off")
    r.nav("BACK").shot("room_back_lit_aid_off")
    r.nav("RIGHT").shot("room_left_lit_aid_off")
    switch_aid(r).shot("room_left_lit_aid_on")
    r.at("lang ja")
    r.wait(0.3).shot("room_left_lit_aid_on_ja")
    r.at("lang en")
    r.t = max(r.t, opened + 62.0)
    r.nav("LEFT", "Room_Back:VIEW_Time_Bomb").shot("bomb_waits_at_its_last_second")
    return r.quit()


ROUTES = {"01_frame": frame, "02_frame_ja": frame_ja, "10_front": front, "20_right": right, "30_back": back,
          "40_left": left, "50_endgame": endgame, "55_states": states, "56_pairs": pairs, "60_keys": keys, "61_keys_ja": keys_ja,
          "62_focus": focus,
          "70_touches": touches, "80_comfort": comfort, "81_comfort_late": comfort_late, "71_touches_ja": touches_ja, "72_touches_late": touches_late,
          "90_ending_en": lambda: ending(90, "en"), "91_ending_ja": lambda: ending(91, "ja")}

if __name__ == "__main__":
    for name, build in ROUTES.items():
        build().write(os.path.join(HERE, name + ".txt"))
        print("wrote", name)
