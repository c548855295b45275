#!/usr/bin/env python3
"""Writes the game's data tables to content/JsonData/*.json and the localisation table.

The balance lives here as a few tunable rules (see STAGES, INCOME, priced_plan, staff_prices, level_exp)
over one ordered purchase plan (PLAN): the order in which a player opens rooms, stations,
dishes and staff. The plan also drives the main-task chain, so a task never asks for
something the player cannot reach yet, and the rooms' unlock sequences
(content/JsonData/Unlock/<room>.json; tools/unlock_plan.json holds the same plan in one file).

Run from the repository root:  python3 tools/gen_content.py
"""
import itertools
import json
import math
import os
import struct
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import gen_enums as E  # noqa: E402
from content_food import FOODS  # noqa: E402
from content_places import ROOMS, EQUIPMENT  # noqa: E402
from content_people import STAFF_ROLES, PLAYER, NPCS, NPC_GROUPS, EMOJI_GROUP  # noqa: E402
from content_dialog import DIALOGS, SPEAKERS  # noqa: E402
import content_misc as MISC  # noqa: E402

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = os.path.join(ROOT, "content", "JsonData")
LANGS = ["ChineseSimplified", "ChineseTraditional", "English", "Japan", "Korean", "Russia", "Spain"]

# --------------------------------------------------------------------------------------
# Localisation rows: key (the Chinese source text) -> seven texts. A key used twice must
# mean the same thing in every language.
LOC = {}


def loc(texts, key=None):
    """Registers one text in seven languages and returns its key (the Chinese text unless given)."""
    assert len(texts) == 7, texts
    key = key or texts[0]
    old = LOC.get(key)
    if old is not None and old != list(texts):
        raise SystemExit(f"localisation key {key!r} has two meanings:\n  {old}\n  {list(texts)}")
    LOC[key] = list(texts)
    return key


def f32(x):
    return struct.unpack("f", struct.pack("f", x))[0]


# --------------------------------------------------------------------------------------
# The purchase plan. Stages: player level at the stage's start and at its end.
STAGES = {
    "stall": (1, 3),
    "dine": (3, 10),
    "roast": (10, 16),
    "foil": (16, 23),
    "sea": (23, 32),
}
# Sale prices of the dish table are doubled so that even the cheapest dish gains a whole coin
# per level (10 % of 10).
SELL_SCALE = 2
# Rooms cost more than one step inside them; dishes slightly less.
KIND_FACTOR = {"room": 2.5, "eq": 1.0, "food": 0.8}
GOLD_ROOMS = {"小游戏烤架": 30, "驻唱间": 800}

# Pacing. A step's price is what the restaurant earns in a few minutes at the moment the step
# comes up: the estimated income per minute (INCOME) times a waiting time that grows from
# WAIT_FIRST to WAIT_LAST minutes along the plan, so the whole plan takes several hours of play
# whatever the prices of the dishes and the money multiplier of the player's level.
# Orders per minute of one serving place with its guests coming and going, and the family it serves: as the
# scripted playthroughs measure them (a table's group sits, orders, waits, eats, pays and leaves, and the table is
# cleaned before the next group; the stall's desk is served by the cook).
INCOME = {
    "点单台": (2.0, "K"), "打印机": (0.5, "K"), "二人桌": (0.6, "K"), "四人桌": (0.9, "K"),
    "硬菜包厢": (0.2, "B"), "锡纸包厢": (0.25, "T"), "海产包厢": (0.25, "S"), "海产两人桌": (0.2, "S"),
    "海产四人桌": (0.3, "S"), "海产十人桌": (0.6, "S"),
}
# Side trips paid at a fixed price (GameConfig): visits per minute of one place, and its price.
SIDE_INCOME = {
    "饮料机": (0.5, 30), "啤酒机": (0.1, 500), "鸡尾酒架": (0.1, 500), "外卫生间隔间": (0.25, 50),
    "内卫生间隔间": (0.15, 120), "海产钓鱼竿": (0.1, 100), "海产躺椅": (0.1, 100),
}
# Dishes are upgraded along the way; on average they sell this much above their level-1 price.
DISH_LEVEL_FACTOR = 1.25
WAIT_FIRST, WAIT_LAST = 0.4, 6.0


def money_buff(level):
    # the money multiplier's level share: half a point per level above the first
    return 1 + 0.5 * (level - 1)


def R(room, contains=()):
    return ("room", room, list(contains))


def Q(eq, room):
    return ("eq", eq, room)


def F(food, room):
    return ("food", food, room)


def S(staff):
    return ("staff", staff)


T1, DK, BR, FR, SR = "外带厨房1", "堂食厨房1", "硬菜包厢区", "锡纸包厢区", "海产包厢区"
PLAN = [
    ("stall", [
        # the first stall is open from the start with one desk, one grill and its ingredient table
        F("烤玉米", T1), Q("出餐台", T1), F("羊肉串", T1), R("小游戏烤架"), Q("烧烤架", T1),
        F("烤豆角", T1), F("烤鱿鱼", T1), S("外带厨师01"), F("烤娃娃菜", T1), R("外卖出餐区", [("打印机", 1)]),
        F("培根卷金针菇", T1), R("食物仓库", [("食物货架", 1)]), S("搬运工01"), F("烤藕片", T1),
        R("外带厨房2", [("点单台", 1), ("烧烤架", 1), ("出餐台", 1)]), S("外带厨师02"), F("烤猪肉串", T1),
    ]),
    ("dine", [
        R("堂食厨房1"), Q("烧烤架", DK), Q("选菜台", DK), Q("出餐台", DK), R("二人用餐区", [("二人桌", 4)]),
        S("堂食厨师01"), S("服务员01"), F("烤猪蹄", DK), F("炸年糕", DK), R("饮料区"), Q("饮料机", "饮料区"),
        F("烤翅中", DK), Q("饮料机", "饮料区"), S("服务员02"), F("烤鸡爪", DK), R("四人用餐区", [("四人桌", 4)]),
        S("堂食服务员01"), F("烤面筋", DK), Q("烧烤架", DK), S("堂食厨师02"), F("烤五花", DK),
        R("饮料仓库", [("饮料货架", 1)]), Q("饮料机", "饮料区"), F("烤蟹肉棒", DK), R("日用品仓库"),
        Q("打包盒货架", "日用品仓库"), Q("卫生纸货架", "日用品仓库"), F("烤牛蛙", DK), R("外卫生间"),
        Q("外卫生间隔间", "外卫生间"), F("烤韭菜", DK), Q("外卫生间隔间", "外卫生间"), S("服务员03"),
        R("厨房", [("烧烤架", 2), ("出餐台", 1)]), S("厨师01"), F("烤土豆片", DK), Q("外卫生间隔间", "外卫生间"),
        F("三文鱼青瓜串", DK), R("第二厨房", [("第二厨房烤架", 2)]), S("厨师02"), F("丸子培根串", DK),
        Q("出餐台", DK), F("菠萝肉串", DK), R("选菜区", [("选菜台", 1)]), S("堂食服务员02"), F("烤棉花糖", DK),
        F("虾仁番茄串", DK), R("出餐区", [("出餐台组", 1)]), S("厨师03"), F("鱼蛋", DK), F("鱼豆腐", DK),
        S("搬运工02"), R("点单区", [("点单台", 1)]), F("烤花菜", DK), S("服务员04"), F("香菇串", DK),
        S("堂食厨师03"), S("厨师04"), S("堂食服务员03"),
    ]),
    ("roast", [
        R("烤猪仓库", [("烤猪货架", 1), ("烤鸭货架", 1), ("烤全羊货架", 1)]), R("烤猪厨房", [("烤猪烤架", 2), ("烤猪出餐台", 1)]),
        R("硬菜包厢区"), Q("硬菜烤架", BR), Q("酱缸", BR), Q("硬菜出餐台", BR), Q("硬菜包厢", BR), F("烤乳猪", BR),
        S("硬菜包厢厨师01"), S("硬菜包厢服务员01"), Q("硬菜包厢", BR), Q("酱缸", BR), F("烤鸭", BR),
        R("冷冻仓库"), Q("生食冰柜", "冷冻仓库"), Q("硬菜烤架", BR), S("硬菜包厢厨师02"), Q("生食冰柜", "冷冻仓库"),
        R("内卫生间"), Q("内卫生间隔间", "内卫生间"), Q("硬菜包厢", BR), S("硬菜包厢服务员02"), Q("酱缸", BR),
        F("烤全羊", BR), Q("内卫生间隔间", "内卫生间"), R("六人包厢", [("硬菜包厢", 1)]), S("硬菜包厢厨师03"),
        Q("内卫生间隔间", "内卫生间"), R("驻唱间", [("小舞台", 1)]), S("硬菜包厢服务员03"),
    ]),
    ("foil", [
        R("锡纸包厢区"), Q("锡纸烤架", FR), Q("锡纸选菜台", FR), Q("锡纸出餐台", FR), Q("锡纸包厢", FR), F("花甲粉", FR),
        S("锡纸厨师01"), S("锡纸服务员01"), F("烤茄子", FR), Q("锡纸包厢", FR), F("锡纸蟹肉棒", FR),
        R("锡纸仓库", [("锡纸冰柜", 1)]), F("锡纸韭菜", FR), Q("锡纸烤架", FR), S("锡纸厨师02"), F("锡纸娃娃菜", FR),
        Q("锡纸包厢", FR), S("锡纸服务员02"), R("调酒吧台"), Q("调酒桌", "调酒吧台"), Q("啤酒机", "调酒吧台"),
        S("调酒师01"), Q("啤酒架", "调酒吧台"), F("锡纸虾", FR), R("酒类仓库"), Q("啤酒货架", "酒类仓库"),
        Q("鸡尾酒架", "调酒吧台"), Q("鸡尾酒货架", "酒类仓库"), Q("锡纸出餐台组", FR), F("锡纸鸭血", FR),
        S("锡纸厨师03"), Q("锡纸包厢", FR), S("锡纸服务员03"), F("锡纸烤鱼", FR), S("调酒师02"), F("猪脑花", FR),
        S("锡纸厨师04"),
    ]),
    ("sea", [
        R("海产包厢区"), Q("海产鱼池", SR), Q("海产处理台", SR), Q("海产烤架", SR), Q("海产出餐台", SR),
        Q("海产包厢", SR), S("配菜员01"), S("海产厨师01"), S("海产服务员01"), F("烤生蚝", SR), Q("海产包厢", SR),
        S("海产厨师02"), R("海产散座区"), Q("海产两人桌", "海产散座区"), Q("海产两人桌", "海产散座区"),
        Q("海产处理台", SR), S("配菜员02"), F("烤海胆", SR), Q("海产四人桌", "海产散座区"), S("海产服务员02"),
        Q("海产四人桌", "海产散座区"), Q("海产烤架", SR), S("海产厨师03"), R("海产休息区"),
        Q("海产钓鱼竿", "海产休息区"), Q("海产两人桌", "海产散座区"), F("烤螃蟹", SR), S("海产服务员03"),
        Q("海产钓鱼竿", "海产休息区"), Q("海产四人桌", "海产散座区"), S("海产厨师04"), Q("海产十人桌", "海产散座区"),
        R("海产休息区2"), Q("海产躺椅", "海产休息区2"), Q("海产躺椅", "海产休息区2"), S("海产服务员04"),
        F("烤龙虾", SR), Q("海产钓鱼竿", "海产休息区"), Q("海产十人桌", "海产散座区"), S("海产厨师05"),
        Q("海产躺椅", "海产休息区2"), Q("海产躺椅", "海产休息区2"), S("海产厨师06"),
    ]),
]
# Stations that stand unlocked from the start (the first stall) or come with the first unlock
# of their room; they count for the equipment tasks but cost nothing.
INITIAL_EQUIPMENT = {"点单台": 1, "烧烤架": 1, "选菜台": 1}
# Dishes that unlock by themselves: the first default food at start, the first food of the
# fish tank, the soda with the drinks corner, beer and cocktail with their machines.
AUTO_FOODS = {"烤香肠": None, "烤鱼": "海产鱼池", "汽水": "饮料区", "啤酒": "啤酒机", "鸡尾酒": "鸡尾酒架"}
SEQUENCE_ROOMS = ["内卫生间", "冷冻仓库", "堂食厨房1", "外卫生间", "外带厨房1", "日用品仓库", "海产休息区", "海产休息区2",
                  "海产包厢区", "海产散座区", "硬菜包厢区", "调酒吧台", "酒类仓库", "锡纸包厢区", "饮料区"]


def round_price(p):
    """Round to two significant digits so signs read cleanly (1,500 not 1,487)."""
    if p < 100:
        return int(round(p / 5.0) * 5) or 5
    mag = 10 ** (int(math.log10(p)) - 1)
    return int(round(p / mag) * mag)


def income_per_minute(places, foods, level):
    """Estimated money per minute of a restaurant with these serving places and open dishes."""
    sells = {}
    for food in foods:
        row = FOOD_BY_NAME[food]
        sells.setdefault(row[2], []).append(row[4] * SELL_SCALE)
    total = 0.0
    for place, count in places.items():
        if place in INCOME:
            per_minute, family = INCOME[place]
            menu = sells.get(family) or sells.get("K")
            total += count * per_minute * sum(menu) / len(menu) * DISH_LEVEL_FACTOR
        elif place in SIDE_INCOME:
            per_minute, price = SIDE_INCOME[place]
            total += count * per_minute * price
    return total * money_buff(level)


def priced_plan(paid_levels=None):
    """Flattens the plan into steps with their stage, money price, player level estimate and income.
    paid_levels: the player's level at each step as the task chain's experience gives it; until it
    is known the stage levels stand in."""
    flat = []
    for stage, items in PLAN:
        lv0, lv1 = STAGES[stage]
        for pos, it in enumerate(items):
            t = pos / max(1, len(items) - 1)
            flat.append((stage, it, lv0 + (lv1 - lv0) * t))
    priced_total = sum(1 for _, it, _ in flat if it[0] != "staff")
    places = dict(INITIAL_EQUIPMENT)
    foods = ["烤香肠"]
    steps = []
    k = 0
    best_rate = 0.0
    last_eq = {}
    for index, (stage, it, level) in enumerate(flat):
        paid_level = paid_levels[index] if paid_levels else level
        # a cheaper dish joining the menu does not make the next purchase cheaper
        best_rate = max(best_rate, income_per_minute(places, foods, paid_level))
        price = 0
        if it[0] != "staff":
            t = k / max(1, priced_total - 1)
            wait = WAIT_FIRST + (WAIT_LAST - WAIT_FIRST) * t ** 1.5
            price = round_price(best_rate * wait * KIND_FACTOR[it[0]])
            k += 1
        if it[0] == "room" and it[1] in GOLD_ROOMS:
            price = GOLD_ROOMS[it[1]]
        if it[0] == "eq":
            # another of the same station in the same room costs more than the one before, even when the takings
            # have not grown in between
            price = max(price, round_price(last_eq.get(it[1:], 0) * 1.1))
            last_eq[it[1:]] = price
        steps.append(dict(stage=stage, item=it, price=price, level=level, rate=best_rate))
        # what the step opens earns from the next step on
        if it[0] == "room":
            for eq, count in it[2]:
                places[eq] = places.get(eq, 0) + count
        elif it[0] == "eq":
            places[it[1]] = places.get(it[1], 0) + 1
            for food, source in AUTO_FOODS.items():
                if source == it[1] and food not in foods:
                    foods.append(food)
        elif it[0] == "food":
            foods.append(it[1])
        if it[0] == "room" and AUTO_FOODS.get("汽水") == it[1] and "汽水" not in foods:
            foods.append("汽水")
    return steps


# --------------------------------------------------------------------------------------
# Tables

def name_of_room(room):
    return loc(ROOMS[room][1])


def name_of_eq(eq):
    return loc(EQUIPMENT[eq][1])


FOOD_BY_NAME = {row[0]: row for row in FOODS}
FAMILY = {"K": "Kebabs", "B": "BigFood", "T": "TinfoilFood", "W": "Wine", "S": "SeadFood"}
FTYPE = {"M": "Meat", "V": "Vegetable", "S": "SeaFood"}


def food_tab(row):
    fam = row[2]
    if fam == "B":
        return BR
    if fam == "T" or row[0] in ("啤酒", "鸡尾酒"):
        return FR
    if fam == "S":
        return SR
    return T1


def sale_price(sell, level):
    # ((level - 1) x 0.1 + 1) x sell in 32-bit floats, truncated, as the game computes it
    step = f32(f32(float(level - 1)) * f32(0.1))
    factor = f32(step + f32(1.0))
    return int(f32(factor * f32(float(sell))))


def upgrade_price(base_num, sell, level):
    factor = f32(f32(f32(float(level)) * f32(0.08)) + f32(0.92))
    return int(f32(f32(f32(base_num) * f32(float(sale_price(sell, level)))) * factor))


def build_food(steps):
    need_level = {}
    for s in steps:
        it = s["item"]
        if it[0] == "food":
            need_level[it[1]] = max(1, int(s["level"]))
    sort_in_tab = {}
    records = []
    for row in FOODS:
        name, slug, fam, ftype, sell, stock, levels, base_num = row[:8]
        sell *= SELL_SCALE
        tab = food_tab(row)
        sort_in_tab[tab] = sort_in_tab.get(tab, 0) + 1
        gain = [sale_price(sell, 1)] + [sale_price(sell, lv + 1) - sale_price(sell, lv) for lv in range(1, levels)]
        records.append({
            "ID": name,
            "Name": loc([name] + list(row[8:14])),
            "Des": loc(list(row[14:21])),
            "RawIconName": f"in_fd_{slug}_raw",
            "CookedIconName": f"in_fd_{slug}_cooked",
            "PrefabName": f"Pb_Fd_{slug}",
            "Price": [upgrade_price(base_num, sell, lv) for lv in range(1, levels + 1)],
            "Gain": gain,
            "MaxCount": stock,
            "NeedLevel": need_level.get(name, 1),
            "RoomId": tab,
            "UiIconName": f"ui_fd_{slug}",
            "BaseNum": base_num,
            "UiSort": sort_in_tab[tab],
            "Type": FTYPE[ftype],
            "FoodBelong": FAMILY[fam],
            "CurLevelPrice": upgrade_price(base_num, sell, 1),
            "Sell": sell,
            "Buff": 1.0,
        })
    return records


def build_rooms(steps, gate_of):
    seq_prices = {r: [] for r in SEQUENCE_ROOMS}
    room_price = {"外带厨房1": 0}
    for s in steps:
        it = s["item"]
        if it[0] == "room":
            room_price[it[1]] = s["price"]
        elif it[0] in ("eq", "food") and it[2] in seq_prices:
            seq_prices[it[2]].append(s["price"])
    records = []
    for room in E.ROOM:
        slug, names, des = ROOMS[room]
        records.append({
            "ID": room,
            "Name": loc(names),
            "Des": loc(des),
            "IconName": f"img_room_{slug}",
            "Price": room_price[room],
            "PrefabName": f"room_{slug}",
            "EquipmentsPrice": seq_prices.get(room, []),
            "BelongState": 1,
            "TaskID": gate_of.get(("room", room), 0),
            "IsGoldZone": 1 if room in GOLD_ROOMS else 0,
        })
    return records


def build_equipment():
    return [{
        "ID": eq,
        "Name": loc(EQUIPMENT[eq][1]),
        "Des": loc(EQUIPMENT[eq][2]),
        "IconName": f"img_eq_{EQUIPMENT[eq][0]}",
        "PrefabName": f"eq_{EQUIPMENT[eq][0]}",
        "BelongState": 1,
    } for eq in E.EQUIPMENT]


def staff_number(staff_id):
    return staff_id[:-2], int(staff_id[-2:])


def staff_name_texts(staff_id, number=None):
    role, n = staff_number(staff_id)
    shown = n if number is None else number
    return [p.format(n=shown) for p in STAFF_ROLES[role]["names"]]


def role_plain_texts(role):
    strip = ["{n}号", "{n}號", " #{n}", "{n}号", " {n}호", " №{n}", " n.º {n}"]
    return [p.replace(s, "") for p, s in zip(STAFF_ROLES[role]["names"], strip)]


def staff_prices(role, n):
    # hiring price, then each of four upgrades; later workers of a role cost a third more
    base = STAFF_ROLES[role]["gold"] * (1.35 ** (n - 1))
    return [round_price(base * f) for f in (1, 1.8, 3.2, 5.6, 10)]


def hire_order(tasks):
    """Workers in the order the main tasks first ask for them (a named hire, or one more of a kind), then the rest in
    table order: the staff list and a room's hire pads offer them in this order, so a hire task never waits behind
    workers nothing asks for yet."""
    asked = []
    for t in tasks:
        if t["Type"] == 5 and t["TargetID"] in E.STAFF and t["TargetID"] not in asked:
            asked.append(t["TargetID"])
        elif t["Type"] == 11:
            role = staff_number(t["TargetID"])[0]
            have = sum(1 for a in asked if staff_number(a)[0] == role)
            for sid in E.STAFF:
                if have >= t["NeedCount"]:
                    break
                if staff_number(sid)[0] == role and sid not in asked:
                    asked.append(sid)
                    have += 1
    return asked + [sid for sid in E.STAFF if sid not in asked]


def build_staff(tasks):
    records = []
    sort_in_tab = {}
    order = hire_order(tasks)
    for sid in E.STAFF:
        role, n = staff_number(sid)
        info = STAFF_ROLES[role]
        tab = info["tab"]
        # UiSort: the place within the tab in hiring order.
        sort_in_tab[tab] = 1 + sum(1 for o in order[:order.index(sid)] if STAFF_ROLES[staff_number(o)[0]]["tab"] == tab)
        work = info["work"]
        carry = info["carry"]
        move0 = 2.2 if info["type"] == "搬运工" else 2.0
        eq, count = info["belong"]
        records.append({
            "ID": sid,
            "Name": loc(staff_name_texts(sid)),
            "Des": loc(info["des"]),
            "IconName": f"img_staff_{info['slug']}",
            "Price": staff_prices(role, n),
            "PrefabName": f"staff_{info['slug']}_{n:02d}",
            "Type": info["type"],
            "MoveSpeed": [round(move0 * (1 + 0.1 * i), 2) for i in range(5)],
            "WorkSpeed": [round(work * (1 - 0.1 * i), 2) for i in range(5)],
            "WorkAbility": [carry + (i + 1) // 2 for i in range(5)],
            "CarrySpeed": [round(0.5 - 0.05 * i, 2) for i in range(5)],
            "RoomId": tab,
            "UiIconName": f"ui_staff_{info['slug']}",
            "Belong": {"EquipmentID": eq, "Count": count(n)},
            "GuideId": info["guide"],
            "UiSort": sort_in_tab[tab],
        })
    return records


def build_player():
    return [{
        "ID": "玩家01",
        "Name": loc(PLAYER["name"]),
        "Des": loc(PLAYER["des"]),
        "MoveSpeedPrice": [round_price(20 * 1.6 ** i) for i in range(10)],
        "MoveSpeedBase": 3.0,
        "MoveSpeed": [round(3.0 + 0.15 * (i + 1), 2) for i in range(10)],
        "WorkSpeedPrice": [round_price(25 * 1.6 ** i) for i in range(10)],
        "WorkSpeedBase": 1.0,
        "WorkSpeed": [round(1.0 + 0.1 * (i + 1), 2) for i in range(10)],
        "WorkAbilityPrice": [round_price(30 * 1.75 ** i) for i in range(8)],
        "WorkAbilityBase": 4,
        "WorkAbility": [4 + i + 1 for i in range(8)],
    }]


# Experience curve: level_exp(n) = EXP_SCALE x (30 + 8 (n - 1)^1.65). EXP_SCALE is fitted so
# that the experience the task chain pays (twice a task's Exp from the task list), doubled for
# the work done on the way, brings the player to TARGET_LEVEL by the end of the plan.
TARGET_LEVEL = 32
EXP_SCALE = 1.0


def level_exp(n):
    """Experience to rise from level n - 1 to n; level 1 needs none."""
    if n <= 1:
        return 0
    return int(round(EXP_SCALE * (30 + 8 * (n - 1) ** 1.65) / 5.0) * 5)


def level_at(exp):
    level, need = 1, 0
    while level < 50 and need + level_exp(level + 1) <= exp:
        level += 1
        need += level_exp(level)
    return level


def earned_exp(task):
    # what claiming the task pays; the work's own experience comes on top, so a level task is never held for long
    return task["Exp"]


# Level-up notices (1-based): 1 skewer challenge, 2 daily tasks and talents (also reveals their
# HUD buttons), 3 dish menu, 4 money tree.
LEVEL_NOTICES = {2: [1], 3: [2], 4: [3], 5: [4]}


def build_levels():
    records = []
    for n in range(1, 51):
        gold_level = n % 4 == 0
        records.append({
            "ID": f"level_{n}",
            "Unlock": LEVEL_NOTICES.get(n, []),
            "Money": 0 if (gold_level or n == 1) else 20 + 3 * n,
            "Gold": 25 * n if gold_level else 0,
            "Exp": level_exp(n),
            "Coin": 0 if n == 1 else (5 if n < 20 else 10),
        })
    return records


def build_npcs():
    return [{"ID": n, "MoveSpeed": speed, "Sex": sex, "PrefabName": f"npc_{slug}"}
            for n, (slug, sex, speed) in NPCS.items()]


def build_groups():
    return [{"ID": g, "Group": [{"GroupID": g, "NpcID": members} for members in NPC_GROUPS[g]]} for g in E.NPC_GROUP]


EMOJI_LISTS = {
    "ToSeat": ["emoji_toseat_1", "emoji_toseat_2"],
    "WaitOrder": ["emoji_waitorder_0", "emoji_waitorder_1", "emoji_waitorder_2"],
    "WaitOrderLongTime": ["emoji_waitorderlongtime_0", "emoji_waitorderlongtime_1", "emoji_waitorderlongtime_2", "emoji_waitorderlongtime_3"],
    "WaitFood": ["emoji_waitfood_0", "emoji_waitfood_1", "emoji_waitfood_2"],
    "WaitFoodLongTime": ["emoji_waitfoodlongtime_0", "emoji_waitfoodlongtime_1", "emoji_waitfoodlongtime_2", "emoji_waitfoodlongtime_3", "emoji_waitfoodlongtime_4"],
    "Leave": ["emoji_leave_1", "emoji_leave_2", "emoji_leave_3"],
    "LeaveLongTime": ["emoji_leavewithlongtime_1", "emoji_leavewithlongtime_2", "emoji_leavewithlongtime_3", "emoji_leavewithlongtime_4"],
}


def build_emoji():
    records = []
    for i, npc in enumerate(E.EMOJI):
        rec = {"ID": npc, "NpcGroupID": EMOJI_GROUP[npc]}
        for state, pictures in EMOJI_LISTS.items():
            # each character starts its cycle at a different picture so a group does not blink in step
            shift = i % len(pictures)
            rec[state] = pictures[shift:] + pictures[:shift]
        records.append(rec)
    return records


def build_dialogs():
    records = []
    for i, (guide, speaker, texts) in enumerate(DIALOGS, start=1):
        role_icon, frame, names = SPEAKERS[speaker]
        role_name = loc(names) if names else loc(PLAYER["name"])
        records.append({"ID": f"dialog_{i}", "RoleIcon": role_icon, "DailogIcon": frame,
                        "RoleName": role_name, "Des": loc(texts), "GuideType": guide})
    return records


def reaction(anim, verdict, star):
    return {"AnimID": anim, "Evaluation": loc(MISC.VERDICTS[verdict]), "Star": star}


def build_bbq():
    reply = loc(MISC.BBQ_REPLY)
    records = []
    for i, (guest, wish, like, hate) in enumerate(MISC.BBQ_CUSTOMERS, start=1):
        strict = guest == "meishijia_bbq"  # the critic is harder to please
        records.append({
            "ID": f"BBQEvent_{i}",
            "GuestID": guest,
            "Dialogs": ["1*" + loc(MISC.BBQ_GUESTS[guest]), "2*" + reply],
            "Des": loc(wish),
            "LikeKey": like,
            "HateKey": hate,
            "Perfect": reaction("开心", "好评", 5),
            "Normal": reaction("一般", "中评", 2 if strict else 3),
            "Bad": reaction("生气", "差评", 2),
            "Charred": reaction("呕吐", "差评", 1),
            "Spicy": reaction("喷火", "差评", 2),
            "Undercooked": reaction("呕吐", "差评", 1),
            "TaskID": "",
        })
    return records


def build_talents():
    records = []
    for i, (icon, name, des, buff_des, foods, value, seconds, room) in enumerate(MISC.TALENTS, start=1):
        records.append({
            "ID": f"Index_{i}", "IconName": icon, "Name": loc(name), "Des": loc(des), "UnlockGold": 0,
            "Type": i, "TargetID": foods, "Golds": [], "Values": float(value), "RoomID": room,
            "BuffDes": loc(buff_des), "BuffTime": float(seconds),
        })
    return records


def build_dailies():
    records = []
    for i, (dtype, need, exp, reward, pre, text) in enumerate(MISC.DAILIES, start=1):
        records.append({
            "ID": f"daily_{i}", "Des": loc(text), "Type": dtype, "NeedCount": need, "Exp": exp,
            "CurCount": 0, "Reward": reward,
            "Precondition": [{"type": t, "targetID": target, "count": c} for t, target, c in pre],
        })
    return records


def build_islands():
    # boxes a drop point takes; the far points want more
    return [{"ID": f"Island_{i}", "TargetCount": float(1 + (i - 1) // 4)} for i in range(1, 13)]


# --------------------------------------------------------------------------------------
# Main tasks

def hud_key(des, need_count, need_level, ttype):
    """The localisation key the HUD strip derives from a task text (first number -> X, Y)."""
    def replace_first(text, number, mark):
        token = str(number)
        pieces = text.split(token)
        if len(pieces) <= 1:
            return text
        out = pieces[0] + mark
        rest = [p for p in pieces[1:] if p != ""]
        for j, p in enumerate(rest):
            out += p
            if j != len(rest) - 1:
                out += token
        return out
    key = replace_first(des, need_count, "X")
    if ttype in (28, 29):
        key = replace_first(key, need_level, "Y")
    return key


class Chain:
    def __init__(self):
        self.tasks = []

    def add(self, ttype, texts, need=1, level=0, exp=5, target="", pos="", icon="img_task_default", alt=None,
            keep_x=False):
        """texts: the template in seven languages with X/Y already in place of the numbers.
        alt: the same template with the name's own number also replaced, for keys where the
        count collides with a digit in a name. keep_x: the text is the template itself."""
        raw = list(texts) if keep_x else [t.replace("X", str(need)).replace("Y", str(level)) for t in texts]
        key = hud_key(raw[0], need, level, ttype)
        loc(raw)
        if key != raw[0]:
            if key == texts[0]:
                loc(list(texts))
            elif alt is not None and key == alt[0]:
                loc(list(alt))
            else:
                raise SystemExit(f"task text {raw[0]!r} gives the key {key!r}; reword it")
        n = len(self.tasks) + 1
        self.tasks.append({"ID": f"task_{n}", "Des": raw[0], "Type": ttype, "TargetID": target,
                           "NeedCount": need, "NeedLevel": level, "Exp": exp, "IconName": icon,
                           "TargetPos": pos, "CurCount": 0})


def fill(template, **names):
    return [t.replace("{n}", names["n"][i]) if "n" in names else t for i, t in enumerate(template)]


# The opening: the first practice tasks ask for a fraction of their count, growing to the whole count over the
# first RAMP_TASKS of them, so the first stall's counter, second grill and first cook come within minutes
# (a fresh stall serves about two guests a minute).
RAMP_FIRST, RAMP_TASKS = 0.2, 60
STAGE_EXP = {"stall": 5, "dine": 10, "roast": 20, "foil": 35, "sea": 60}
STAGE_SCALE = {"stall": 1, "dine": 2, "roast": 3, "foil": 4, "sea": 5}
# Tasks counting the cook's own work (orders taken, tables cleaned, boxes carried, drinks, grilling, and the stall's
# desk orders, which only the cook hands over) and how they grow.
PERSONAL_TASKS = {3, 17, 18, 19, 21, 22, 23, 24, 25}
PERSONAL_SCALE = {"stall": 1, "dine": 1.25, "roast": 1.5, "foil": 1.75, "sea": 2}
# Practice tasks between two purchases, relative to the others: the seafood wing, the last stage, takes the most.
PRACTICE_WEIGHT = {"stall": 1, "dine": 1, "roast": 1, "foil": 1, "sea": 3}
TOTAL_TASKS = 525


def build_tasks(steps):
    """Interleaves one task per purchase with practice tasks that only use what is open."""
    chain = Chain()
    gate_of = {}
    eq_count = dict(INITIAL_EQUIPMENT)
    open_things = set()
    hired = []
    role_count = {}
    visitor_points = {"外带厨房2": 0, "食物仓库": 1, "二人用餐区": 2, "四人用餐区": 7, "硬菜包厢区": 8, "海产包厢区": 13}
    # guide tasks wait until the guide can have run: its room is open and the level reached
    guide_points = [("Guide11", "小游戏烤架", 2), ("Guide13", "外卖出餐区", 2), ("Guide16", None, 4)]
    buys = sum(1 for s in steps) + len(visitor_points) + len(guide_points)
    practice_total = TOTAL_TASKS - buys
    practice_done = 0
    weight_upto = list(itertools.accumulate(PRACTICE_WEIGHT[s["stage"]] for s in steps))
    rotation = 0
    last_level_task = 0

    def level_now():
        return level_at(sum(earned_exp(t) for t in chain.tasks))

    def practice(stage, level):
        nonlocal rotation, last_level_task
        scale = STAGE_SCALE[stage]
        exp = STAGE_EXP[stage]
        pool = [(3, 5, "外带厨房1", "img_task_order"), (17, 8, "", "img_task_order"), (22, 8, "烧烤架", "img_task_grill"),
                (7, 6, "", "img_task_money")]
        if "外卖出餐区" in open_things:
            pool.append((20, 1, "", "img_task_delivery"))
        if "食物仓库" in open_things:
            pool.append((19, 3, "", "img_task_carry"))
        if "小游戏烤架" in open_things:
            pool.append((27, 1, "", "img_task_bbq"))
        if "二人桌" in open_things:
            pool += [(4, 5, "二人桌", "img_task_table"), (18, 6, "", "img_task_clean")]
        if "四人桌" in open_things:
            pool.append((8, 5, "四人桌", "img_task_table"))
        if "硬菜包厢" in open_things:
            pool += [(9, 3, "硬菜包厢", "img_task_table"), (23, 4, "硬菜烤架", "img_task_grill")]
        if "锡纸包厢" in open_things:
            pool += [(10, 3, "锡纸包厢", "img_task_table"), (24, 4, "锡纸烤架", "img_task_grill")]
        if "调酒桌" in open_things:
            pool.append((21, 4, "", "img_task_drink"))
        if "海产包厢" in open_things:
            pool += [(13, 3, "海产包厢", "img_task_table"), (25, 4, "海产烤架", "img_task_grill")]
        if "海产两人桌" in open_things:
            pool.append((14, 4, "海产两人桌", "img_task_table"))
        if "海产四人桌" in open_things:
            pool.append((15, 4, "海产四人桌", "img_task_table"))
        if "海产十人桌" in open_things:
            pool.append((16, 2, "海产十人桌", "img_task_table"))
        if hired:
            pool.append((28, 0, "", "img_task_staff"))
        if "Guide16" in open_things:
            pool.append((29, 0, "", "img_task_food"))
        due_level = level_now()
        if due_level > last_level_task and due_level >= 2 and len(chain.tasks) % 9 == 0:
            last_level_task = due_level
            chain.add(30, MISC.TASK_TEXT[30], need=due_level, exp=exp, icon="img_task_level")
            return
        ttype, base, pos, icon = pool[rotation % len(pool)]
        rotation += 1
        ramp = RAMP_FIRST + (1 - RAMP_FIRST) * min(1.0, practice_done / RAMP_TASKS)
        if ttype == 28:
            need = min(len(hired), 1 + scale)
            chain.add(28, MISC.TASK_TEXT[28], need=need, level=min(5, 1 + scale), exp=exp, icon=icon)
        elif ttype == 29:
            chain.add(29, MISC.TASK_TEXT[29], need=2 + 2 * scale, level=min(8, 1 + scale), exp=exp, icon=icon)
        elif ttype == 7:
            # NeedCount is a multiple of the food average, fixed when the task is first evaluated; the real
            # target is only known then, so the text keeps its "X" for the HUD to fill in
            need = max(1, round((base * scale + (rotation % 3) * max(1, base // 4)) * ramp))
            chain.add(7, MISC.TASK_TEXT[7], need=need, exp=exp, pos=pos, icon=icon, keep_x=True)
        else:
            # the cook's own work grows slowly: one pair of hands does not get faster as the restaurant grows
            grow = PERSONAL_SCALE[stage] if ttype in PERSONAL_TASKS else scale
            need = max(1, round((base * grow + (rotation % 3) * max(1, base // 4)) * ramp))
            chain.add(ttype, MISC.TASK_TEXT[ttype], need=need, exp=exp, pos=pos, icon=icon)

    for index, s in enumerate(steps):
        it = s["item"]
        stage = s["stage"]
        exp = STAGE_EXP[stage] * 2
        gate_of[(it[0], it[1], index)] = len(chain.tasks)
        if it[0] == "room":
            room = it[1]
            gate_of[("room", room)] = len(chain.tasks)
            chain.add(1, fill(MISC.TASK_TEXT[1], n=ROOMS[room][1]), exp=exp, pos=room, icon="img_task_build")
            open_things.add(room)
            for eq, count in it[2]:
                eq_count[eq] = eq_count.get(eq, 0) + count
                open_things.add(eq)
        elif it[0] == "eq":
            eq, room = it[1], it[2]
            eq_count[eq] = eq_count.get(eq, 0) + 1
            open_things.add(eq)
            chain.add(2, fill(MISC.TASK_TEXT[2], n=EQUIPMENT[eq][1]), need=eq_count[eq], exp=exp, target=eq, pos=room,
                      icon="img_task_build")
        elif it[0] == "food":
            food, room = it[1], it[2]
            row = FOOD_BY_NAME[food]
            chain.add(6, fill(MISC.TASK_TEXT[6], n=[food] + list(row[8:14])), exp=exp, target=food, pos=room,
                      icon="img_task_food")
        elif it[0] == "staff":
            sid = it[1]
            role, num = staff_number(sid)
            info = STAFF_ROLES[role]
            hired.append(sid)
            role_count[role] = role_count.get(role, 0) + 1
            names = staff_name_texts(sid)
            alt = fill(MISC.TASK_TEXT[5], n=staff_name_texts(sid, "X"))
            if role_count[role] >= 3 and role_count[role] % 2 == 1:
                # a team goal instead of a single hire: every worker of the role counts
                chain.add(11, fill(MISC.TASK_TEXT[11], n=role_plain_texts(role)), need=role_count[role], exp=exp,
                          target=sid, pos=info["tab"], icon="img_task_staff")
            else:
                chain.add(5, fill(MISC.TASK_TEXT[5], n=names), exp=exp, target=sid, pos=info["tab"],
                          icon="img_task_staff", alt=alt)
        name = it[1]
        if name in visitor_points:
            kind = visitor_points[name]
            chain.add(12, fill(MISC.TASK_TEXT[12], n=MISC.VISITORS[kind]), exp=exp, target=str(kind), icon="img_task_event")
        for guide, room, need_level in list(guide_points):
            if (room is None or room in open_things) and level_now() >= need_level:
                guide_points.remove((guide, room, need_level))
                open_things.add(guide)
                chain.add(26, fill(MISC.TASK_TEXT[26], n=MISC.GUIDE_SKILLS[guide]), exp=exp, target=guide,
                          icon="img_task_guide")
        # spread the practice tasks over the plan by the stages' weights
        want = round(weight_upto[index] * practice_total / weight_upto[-1])
        while practice_done < want:
            practice(stage, s["level"])
            practice_done += 1
    assert not guide_points, guide_points
    assert len(chain.tasks) == TOTAL_TASKS, len(chain.tasks)
    return chain.tasks, gate_of


def unlock_plan(steps, gate_of):
    """Draft unlock sequences of the fifteen rooms: target, price, task gate, gold flag."""
    plan = {r: [] for r in SEQUENCE_ROOMS}
    for index, s in enumerate(steps):
        it = s["item"]
        if it[0] in ("eq", "food") and it[2] in plan:
            target = it[1]
            des = name_of_eq(target) if it[0] == "eq" else FOOD_BY_NAME[target][0]
            icon = f"img_eq_{EQUIPMENT[target][0]}" if it[0] == "eq" else f"ui_fd_{FOOD_BY_NAME[target][1]}"
            plan[it[2]].append({"Des": des, "IconName": icon, "Price": s["price"], "Precondition": [],
                                "TargetID": target, "CompleteOrderCount": 0,
                                "TaskID": gate_of[(it[0], target, index)], "IsGoldZone": 0})
    return plan


# --------------------------------------------------------------------------------------

def write(name, records):
    path = os.path.join(OUT, name + ".json")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(records, f, ensure_ascii=False, indent=1)
        f.write("\n")


def main():
    os.makedirs(OUT, exist_ok=True)
    global EXP_SCALE
    steps = priced_plan()
    tasks, gate_of = build_tasks(steps)
    # fit the curve to what the chain pays, then rebuild so the level tasks follow the fitted curve
    total = sum(earned_exp(t) for t in tasks)
    EXP_SCALE = 1.0
    EXP_SCALE = total / sum(level_exp(n) for n in range(2, TARGET_LEVEL + 1))
    tasks, gate_of = build_tasks(steps)
    # price each step with the money multiplier of the level the chain has brought the player to
    paid_levels = []
    for index, s in enumerate(steps):
        it = s["item"]
        gate = gate_of[(it[0], it[1], index)]
        paid_levels.append(level_at(sum(earned_exp(t) for t in tasks[:gate])))
    steps = priced_plan(paid_levels)
    assert build_tasks(steps)[0] == tasks  # the chain does not depend on the prices
    hours = sum(s["price"] / s["rate"] for s in steps if not (s["item"][0] == "room" and s["item"][1] in GOLD_ROOMS)) / 60
    # the whole plan should take an evening or two of play, not minutes and not weeks
    assert 5 <= hours <= 10, f"the plan takes {hours:.1f} h of takings; tune WAIT_FIRST/WAIT_LAST or INCOME"
    tables = {
        "Room": build_rooms(steps, gate_of),
        "Equipment": build_equipment(),
        "Food": build_food(steps),
        "Npc": build_npcs(),
        "NpcGroup": build_groups(),
        "Staff": build_staff(tasks),
        "Player": build_player(),
        "Task": tasks,
        "Daily": build_dailies(),
        "LevelUp": build_levels(),
        "LevelUpSystem": build_talents(),
        "Island": build_islands(),
        "Dialog": build_dialogs(),
        "BBQ": build_bbq(),
        "Emoji": build_emoji(),
    }
    for name, records in tables.items():
        write(name, records)
    import content_ui  # noqa: E402  (UI texts the panels and zones look up)
    for texts in content_ui.UI_TEXTS:
        key = texts[0]
        loc([content_ui.SHOWN.get(key, key)] + texts[1:], key=key)
    write("Localization", [dict(zip(["Key"] + LANGS, [key] + texts)) for key, texts in LOC.items()])
    assert all(k == v[0] or k in content_ui.SHOWN for k, v in LOC.items())
    plan = unlock_plan(steps, gate_of)
    with open(os.path.join(ROOT, "tools", "unlock_plan.json"), "w", encoding="utf-8", newline="\n") as f:
        json.dump(plan, f, ensure_ascii=False, indent=1)
        f.write("\n")
    os.makedirs(os.path.join(OUT, "Unlock"), exist_ok=True)
    for room in SEQUENCE_ROOMS:
        entries = [dict({"ID": f"{room}_{i}"}, **entry) for i, entry in enumerate(plan[room], start=1)]
        write("Unlock/" + room, entries)
    print(f"wrote {len(tables)} tables, {len(LOC)} localisation rows, {len(tasks)} tasks; about {hours:.1f} h of takings buy the plan")
    if "--schedule" in sys.argv:
        minutes = 0.0
        for s in steps:
            it = s["item"]
            if not (it[0] == "room" and it[1] in GOLD_ROOMS):
                minutes += s["price"] / s["rate"]
            print(f"{s['stage']:6} {it[0]:5} {it[1]:10} {s['price']:>12,}  {s['rate']:>10,.0f}/min  {minutes / 60:5.2f} h")
        print("exp scale", round(EXP_SCALE, 3), [level_exp(n) for n in (2, 3, 5, 10, 20, 30, 40, 50)])
        for t in tasks:
            if t["Type"] in (1, 30, 26):
                print(t["ID"], t["Des"])


if __name__ == "__main__":
    main()
