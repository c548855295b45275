#!/usr/bin/env python3
"""Writes content/ui/sprites.json: how the UI paints every sprite the game names.

The UI has no picture files: each sprite is a shape kind painted at load time with a size
and colours: the kit's kinds in src/Engine/UI/SpriteShapes.cs, the game's money and food
(coin, goldbar, skewer, plate, drink, foil) in src/Game/core/ui/GameSpriteShapes.cs. This script lists the kit's own
sprites (buttons, frames, currency icons, marks) and every icon name found in the data
tables, giving dishes their own colours, staff their apron colours, and other icons a tile
in the colour of their family. Run it after the tables change:

    python3 tools/ui/make_sprite_recipes.py
"""
import json
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", ".."))
DATA = os.path.join(ROOT, "content", "JsonData")
OUT = os.path.join(ROOT, "content", "ui", "sprites.json")

# Colours of the dishes (cooked look), by the pinyin stem of their icon names.
DISH_COLOURS = {
    "boluo": "#F2C230", "chizhong": "#C8743C", "doujiao": "#5FA83A", "haidan": "#C9A46A", "huacai": "#9CCB5C",
    "huajiafen": "#D9A05B", "jiucai": "#4E9E3A", "jiweijiu": "#E85D8A", "jizhua": "#D89A5C", "kaoya": "#B5582A",
    "kaoyu": "#C98A4B", "longxia": "#D8402E", "mianhuatang": "#F4A6C8", "mianjin": "#D8B070", "naohua": "#E3B2A0",
    "niangao": "#F0E6CC", "niuwa": "#9C5A3A", "oupian": "#EADBB8", "pangxie": "#E0642E", "peigenjinzhengu": "#D97A5A",
    "pijiu": "#F0B030", "qiezi": "#7B4A9C", "qishui": "#E8463A", "quanyang": "#B06A3A", "ruzhu": "#C2703A",
    "sanwenyu": "#F08A5A", "shenghao": "#B8B4A8", "tudoupian": "#E8C060", "wanzi": "#B87A50", "wawacai": "#B8D878",
    "wuhua": "#C87860", "xiangchang": "#C0502E", "xianggu": "#8A5A3A", "xiaren": "#F08060", "xierou": "#F06A50",
    "xizhijiucai": "#5EA040", "xizhikaoyu": "#C98A4B", "xizhiwawacai": "#B0D070", "xizhixia": "#E86A4A",
    "xizhixierou": "#F06A50", "xizhiyaxue": "#7A2A2A", "yangrouchuan": "#A8562E", "youyu": "#EAD2B0",
    "yudan": "#F0C850", "yudoufu": "#F2E2B0", "yumi": "#F2C23A", "zhurouchuan": "#B86A4A", "zhuti": "#B0603A",
}

SHAPE_BY_BELONG = {"Kebabs": "skewer", "TinfoilFood": "foil", "SeadFood": "plate", "BigFood": "plate", "Wine": "drink"}

# Apron colours of the trades: cooks white, waiters red, porters blue, bartenders purple.
STAFF_COLOURS = [("bartender", "#8A4FC0"), ("waiter", "#D8402E"), ("porter", "#3A6FD0"), ("chef", "#F4F4F0"), ("cook", "#F4F4F0")]

FAMILY_TILES = {
    "img_eq_": "#7A6A5E", "img_room_": "#C8643C", "img_task_": "#2E9E9A", "img_talent_": "#8A4FC0",
    "img_zy_": "#F0A030", "img_mrrw_": "#E8B030", "img_wmzy_": "#3A8AD0",
}


# The event bubbles' pictures, one shape each so that they read apart at a glance.
EVENT_TIPS = {
    "img_zy_qbyd": ("coin", "#F0B030"), "img_zy_fzyd": ("gift", "#E8503A"), "img_zy_myd": ("head", "#F2A050"),
    "img_zy_yqstips": ("goldbar", "#F0C030"), "img_zy_fpyd": ("heart", "#F0607A"), "img_zy_msjyd": ("plate", "#F2B440"),
    "img_zy_bzzyd": ("gem", "#40C8E0"), "img_zy_btdd": ("drink", "#F6BA28"), "img_zy_sy": ("plate", "#3A8AD0"),
    "img_zy_xmjyd": ("video", "#8A4FC0"), "img_zy_dyyd": ("arrow", "#3A8AD0"), "img_zy_zlyd": ("clock", "#5CC04A"),
    "img_wmzy_sjyd": ("gift", "#3A8AD0"), "img_zy_qh": ("plus", "#E8503A"),
}


# The guest's emoji bubble: one look per feeling, each picture of a feeling a little lighter than the one before.
EMOJI_LOOKS = [
    ("emoji_waitorderlongtime_", "clock", "#F08A30"), ("emoji_waitfoodlongtime_", "clock", "#E0402E"),
    ("emoji_leavewithlongtime_", "head", "#C03A2A"), ("emoji_toseat_", "heart", "#F0607A"),
    ("emoji_waitorder_", "head", "#FFD040"), ("emoji_waitfood_", "plate", "#F2B440"),
    ("emoji_leave_", "star", "#FFC830"), ("emoji_flag_", "tile", "#5CC04A"),
]


def emoji_sprite(name):
    for prefix, shape, colour in EMOJI_LOOKS:
        if name.startswith(prefix):
            index = int(name[len(prefix):] or 0)
            return {"shape": shape, "size": 96, "color": mix(colour, "#FFFFFF", 0.08 * index), "color2": mix(colour, "#3A2010", 0.3)}
    sys.exit(f"no look for emoji picture '{name}': add its prefix to EMOJI_LOOKS")


def mix(hex_colour, other, t):
    a = [int(hex_colour[i:i + 2], 16) for i in (1, 3, 5)]
    b = [int(other[i:i + 2], 16) for i in (1, 3, 5)]
    return "#" + "".join(f"{round(x + (y - x) * t):02X}" for x, y in zip(a, b))


def load(name):
    with open(os.path.join(DATA, name + ".json"), encoding="utf-8") as f:
        return json.load(f)


def kit_sprites():
    s = {
        "ui_button": {"shape": "button", "size": [160, 120], "color": "#FFFFFF"},
        "ui_panel": {"shape": "panel", "size": [192, 192], "color": "#FFFFFF", "color2": "#8A6A50"},
        "ui_circle": {"shape": "circle", "size": 96, "color": "#FFFFFF"},
        "ui_ring": {"shape": "ring", "size": 128, "color": "#FFFFFF"},
        "ui_bubble": {"shape": "bubble", "size": [192, 160], "color": "#FFFFFF"},
        "btn_orange": {"shape": "button", "size": [160, 120], "color": "#FF9A2A"},
        "btn_yellow": {"shape": "button", "size": [160, 120], "color": "#FFCB30"},
        "btn_green": {"shape": "button", "size": [160, 120], "color": "#5CC04A"},
        "btn_blue": {"shape": "button", "size": [160, 120], "color": "#3FA0E8"},
        "btn_red": {"shape": "button", "size": [160, 120], "color": "#E8503A"},
        "btn_white": {"shape": "button", "size": [160, 120], "color": "#FFFFFF"},
        "btn_grey": {"shape": "button", "size": [160, 120], "color": "#B0B0B0"},
        "btn_close": {"shape": "close", "size": 110},
        "icon_coin": {"shape": "coin", "size": 96},
        "icon_money": {"shape": "coin", "size": 96},
        "icon_gold": {"shape": "goldbar", "size": 96},
        "icon_exp": {"shape": "star", "size": 96, "color": "#3F8CF0"},
        "icon_star": {"shape": "star", "size": 96, "color": "#FFC830"},
        "icon_star_grey": {"shape": "star", "size": 96, "color": "#B8B8B8"},
        "icon_heart": {"shape": "heart", "size": 96, "color": "#F0506A"},
        "icon_gem": {"shape": "gem", "size": 96, "color": "#40C8E0"},
        "icon_check": {"shape": "check", "size": 96, "color": "#5CC04A"},
        "icon_plus": {"shape": "plus", "size": 96, "color": "#5CC04A"},
        "icon_arrow": {"shape": "arrow", "size": 96, "color": "#FF9A2A"},
        "icon_lock": {"shape": "lock", "size": 96, "color": "#F0B030"},
        "icon_clock": {"shape": "clock", "size": 96, "color": "#3F8CF0"},
        "icon_ad": {"shape": "video", "size": 96, "color": "#5CC04A"},
        "icon_ad_cd": {"shape": "video", "size": 96, "color": "#A0A0A0"},
        "icon_gift": {"shape": "gift", "size": 96, "color": "#E8503A", "color2": "#FFD040"},
        "icon_finger": {"shape": "finger", "size": 128, "color": "#FFE0C0"},
        "img_dialog_left": {"shape": "bubble", "size": [256, 192], "color": "#FFFFFF"},
        "img_dialog_right": {"shape": "bubble", "size": [256, 192], "color": "#FFF4D8"},
        "img_role_mentor": {"shape": "head", "size": 256, "color": "#F2C8A0", "color2": "#6A6A70"},
        "img_role_player": {"shape": "head", "size": 256, "color": "#F6D0A8", "color2": "#3A2820"},
        "img_mrrw_jb": {"shape": "coin", "size": 96},
        "img_mrrw_jbx": {"shape": "coin", "size": 128},
        "img_mrrw_cash": {"shape": "coin", "size": 96},
        "img_mrrw_cashx": {"shape": "coin", "size": 128},
        "img_mrrw_gold": {"shape": "goldbar", "size": 96},
        "img_mrrw_goldx": {"shape": "goldbar", "size": 128},
        "img_talent_money": {"shape": "coin", "size": 128},
        "img_task_money": {"shape": "coin", "size": 128},
        "img_zy_time": {"shape": "clock", "size": 128, "color": "#F0A030"},
        "img_zy_bell": {"shape": "tile", "size": 128, "color": "#F0C030"},
        # The gold tree's sign: plant it (green bar), ripe for harvest (gold bar); growing shows img_zy_time.
        "img_zy_yqs": {"shape": "goldbar", "size": 128, "color": "#5CC04A"},
        "img_zy_sh": {"shape": "goldbar", "size": 128, "color": "#F0C030"},
        # The HUD: the red dot of a button with something to claim, the settings and task-list marks.
        "hud_red_dot": {"shape": "circle", "size": 48, "color": "#E8362A"},
        "hud_icon_setting": {"shape": "ring", "size": 96, "color": "#6A6A74"},
        "hud_icon_task": {"shape": "panel", "size": [96, 112], "color": "#8ED8D0", "color2": "#2E7E7A"},
    }
    return s


def main():
    sprites = kit_sprites()
    for rec in load("Food"):
        stem = rec["CookedIconName"][len("in_fd_"):-len("_cooked")]
        colour = DISH_COLOURS.get(stem)
        if colour is None:
            sys.exit(f"no colour for dish icon stem '{stem}' (record {rec['ID']}): add it to DISH_COLOURS")
        shape = SHAPE_BY_BELONG.get(rec["FoodBelong"], "skewer")
        raw = mix(colour, "#FFFFFF", 0.35)
        sprites.setdefault(rec["RawIconName"], {"shape": shape, "size": 96, "color": raw})
        sprites.setdefault(rec["CookedIconName"], {"shape": shape, "size": 96, "color": colour, "color2": mix(colour, "#3A2010", 0.25)})
        sprites.setdefault(rec["UiIconName"], {"shape": shape, "size": 128, "color": colour, "color2": mix(colour, "#3A2010", 0.25)})
    for rec in load("Staff"):
        for key in ("IconName", "UiIconName"):
            name = rec[key]
            apron = next((c for k, c in STAFF_COLOURS if k in name), "#F4F4F0")
            sprites.setdefault(name, {"shape": "head", "size": 128, "color": "#F2C8A0", "color2": mix(apron, "#000000", 0.15)})
    for rec in load("BBQ"):
        # "icon" for the stand's own panels, "ICON" for the customer's event bubble.
        for suffix in ("icon", "ICON"):
            sprites.setdefault(rec["GuestID"] + suffix, {"shape": "head", "size": 160, "color": "#F2C8A0", "color2": "#4A3428"})
    for rec in load("Emoji"):
        for key in ("ToSeat", "WaitOrder", "WaitOrderLongTime", "WaitFood", "WaitFoodLongTime", "Leave", "LeaveLongTime"):
            for name in rec.get(key) or []:
                sprites.setdefault(name, emoji_sprite(name))
    sprites.setdefault("emoji_flag_0", emoji_sprite("emoji_flag_0"))
    for name, (shape, colour) in EVENT_TIPS.items():
        sprites.setdefault(name, {"shape": shape, "size": 128, "color": colour, "color2": mix(colour, "#3A2010", 0.3)})
    for table in ("Equipment", "Room", "Task", "LevelUpSystem"):
        for rec in load(table):
            name = rec.get("IconName")
            if not name or name in sprites:
                continue
            colour = next((c for p, c in FAMILY_TILES.items() if name.startswith(p)), "#A08870")
            sprites[name] = {"shape": "tile", "size": 128, "color": colour}

    prefixes = {p: {"shape": "tile", "size": 128, "color": c} for p, c in FAMILY_TILES.items()}
    prefixes["emoji_"] = {"shape": "head", "size": 96, "color": "#FFD040", "color2": "#FFD040"}
    prefixes["in_fd_"] = {"shape": "skewer", "size": 96, "color": "#C07040"}
    prefixes["ui_fd_"] = {"shape": "skewer", "size": 128, "color": "#C07040"}
    prefixes["btn_"] = {"shape": "button", "size": [160, 120], "color": "#FFFFFF"}

    doc = {
        "_note": "Generated by tools/ui/make_sprite_recipes.py from the data tables; edit the script, not this file.",
        "sprites": dict(sorted(sprites.items())),
        "prefixes": prefixes,
    }
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=1)
        f.write("\n")
    print(f"{OUT}: {len(sprites)} sprites, {len(prefixes)} prefixes")


if __name__ == "__main__":
    main()
