#!/usr/bin/env python3
"""Writes content/Scene/Layout.json: the restaurant's floor plan.

Run from the repository root: python3 tools/scene/gen_scene.py
The plan is kept here as rectangles, doors and rules; the script works out the walls (split at
the doors), decoration spots, equipment slots and anchors, and gives every object a persistent
identifier made from its path, so regenerating keeps the identifiers (and so the saved keys).

Axes: X east, Z north, Y up, metres. The street runs along the south (low Z), where the camera
looks from; the sea is east, the big-world island west across the water.
"""
import json
import math
import os
import sys
import uuid

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
OUT = os.path.join(ROOT, "content", "Scene", "Layout.json")
ROOM_JSON = os.path.join(ROOT, "content", "JsonData", "Room.json")
STAFF_JSON = os.path.join(ROOT, "content", "JsonData", "Staff.json")

# Identifiers are name-based UUIDs: stable across runs as long as an object's path stays.
ID_SPACE = uuid.UUID("5b1f3c2e-8d4a-4e6b-9c1d-2a7e0f9b3c41")


def guid(path):
    return uuid.uuid5(ID_SPACE, path).hex


def r2(v):
    return round(float(v), 3)


# ---------------------------------------------------------------------------------------------
# Rooms: (RoomID name, kind, x0, z0, x1, z1, outdoor)
# Kinds pick the floor, the wall colour and the decoration set.
ROOMS = [
    # Sidewalk plots, west to east.
    ("外卖出餐区", "Delivery", -41, -9, -34, -2.5, True),
    ("小游戏烤架", "BBQStand", -32, -9, -26, -2.5, True),
    ("外带厨房1", "Stall", -24, -9, -16, -2.5, True),
    ("外带厨房2", "Stall", -14, -9, -8, -2.5, True),
    ("点单区", "OrderArea", -6, -9, -1, -2.5, True),
    ("外卫生间", "Toilet", 28, -9, 34, -2.5, False),
    # Building, front row.
    ("食物仓库", "Warehouse", -24, 0, -17, 10, False),
    ("堂食厨房1", "Kitchen", -17, 0, -7, 10, False),
    ("二人用餐区", "Dining", -7, 0, 9, 10, False),
    ("四人用餐区", "Dining", 9, 0, 19, 10, False),
    ("驻唱间", "Stage", 19, 0, 26, 10, False),
    # Second row.
    ("日用品仓库", "Warehouse", -24, 10, -17, 19, False),
    ("厨房", "Kitchen", -17, 10, -7, 19, False),
    ("选菜区", "Pantry", -7, 10, -2, 19, False),
    ("出餐区", "Serving", -2, 10, 3, 19, False),
    ("饮料区", "Drinks", 3, 10, 9, 19, False),
    ("饮料仓库", "Warehouse", 9, 10, 13, 19, False),
    ("调酒吧台", "Bar", 13, 10, 21, 19, False),
    ("酒类仓库", "Cellar", 21, 10, 26, 19, False),
    # Third and fourth rows.
    ("烤猪仓库", "Warehouse", -24, 19, -17, 28, False),
    ("第二厨房", "Kitchen", -17, 19, -7, 28, False),
    ("硬菜包厢区", "PrivateRooms", -7, 19, 9, 36, False),
    ("六人包厢", "PrivateRoom", 9, 19, 17, 28, False),
    ("锡纸包厢区", "PrivateRooms", 17, 19, 26, 28, False),
    ("冷冻仓库", "Freezer", -24, 28, -17, 36, False),
    ("烤猪厨房", "Kitchen", -17, 28, -7, 36, False),
    ("内卫生间", "Toilet", 9, 28, 15, 36, False),
    ("锡纸仓库", "Warehouse", 15, 28, 26, 36, False),
    # The seafood wing by the sea.
    ("海产散座区", "SeafoodHall", 26, 0, 38, 19, False),
    ("海产包厢区", "SeafoodRooms", 26, 19, 38, 36, False),
    ("海产休息区", "Pier", 38, 0, 46, 12, True),
    ("海产休息区2", "Beach", 38, 12, 46, 28, True),
]

# Always-open ground that is not a room. Walkable ones get a nav floor.
AREAS = [
    ("Street", "Sidewalk", -44, -11, 38, 0, True),
    ("Road", "Road", -44, -18, 38, -11, False),
    ("BigWorld", "Island", -112, -40, -58, 20, True),
]

# Doors: (room A, room B or "Street", x, z, width). The door stands on the edge the two share.
DOORS = [
    ("食物仓库", "Street", -20.5, 0, 1.8),
    ("食物仓库", "堂食厨房1", -17, 5, 1.6),
    ("堂食厨房1", "Street", -12, 0, 1.8),
    ("二人用餐区", "Street", 3, 0, 3.0),
    ("二人用餐区", "四人用餐区", 9, 5, 4.0),
    ("四人用餐区", "Street", 14, 0, 2.4),
    ("驻唱间", "Street", 22.5, 0, 1.8),
    ("驻唱间", "四人用餐区", 19, 6, 1.8),
    ("日用品仓库", "食物仓库", -20.5, 10, 1.6),
    ("厨房", "堂食厨房1", -12, 10, 2.0),
    ("选菜区", "厨房", -7, 14.5, 1.6),
    ("出餐区", "选菜区", -2, 14.5, 1.6),
    ("饮料区", "二人用餐区", 6, 10, 2.4),
    ("饮料仓库", "饮料区", 9, 14.5, 1.6),
    ("调酒吧台", "四人用餐区", 16, 10, 2.4),
    ("酒类仓库", "调酒吧台", 21, 14.5, 1.6),
    ("烤猪仓库", "日用品仓库", -20.5, 19, 1.6),
    ("第二厨房", "厨房", -12, 19, 2.0),
    ("硬菜包厢区", "饮料区", 6, 19, 2.0),
    ("硬菜包厢区", "出餐区", 0.5, 19, 1.6),
    ("六人包厢", "硬菜包厢区", 9, 23.5, 1.8),
    ("锡纸包厢区", "六人包厢", 17, 23.5, 1.8),
    ("冷冻仓库", "烤猪仓库", -20.5, 28, 1.6),
    ("冷冻仓库", "烤猪厨房", -17, 32, 1.6),
    ("烤猪厨房", "第二厨房", -12, 28, 2.0),
    ("烤猪厨房", "硬菜包厢区", -7, 32, 1.8),
    ("内卫生间", "硬菜包厢区", 9, 32, 1.6),
    ("内卫生间", "六人包厢", 12, 28, 1.6),
    ("锡纸仓库", "锡纸包厢区", 21.5, 28, 1.6),
    ("海产包厢区", "锡纸包厢区", 26, 23.5, 2.0),
    ("海产散座区", "Street", 32, 0, 3.0),
    ("海产散座区", "海产包厢区", 32, 19, 2.4),
    ("海产散座区", "驻唱间", 26, 5, 1.8),
    ("海产散座区", "海产休息区", 38, 6, 3.0),
    ("海产散座区", "海产休息区2", 38, 16, 3.0),
    ("外卫生间", "Street", 31, -2.5, 1.6),
]

# Serving counters instead of walls, on the first room's side: (kitchen side, dining side, pass x or z, width).
COUNTERS = [
    ("堂食厨房1", "二人用餐区", 8.6, 1.2),
    ("出餐区", "二人用餐区", 0.5, 1.2),
]

# The room through whose door each room is first entered (and where its pay zone stands).
VIA = {
    "外卖出餐区": "Street", "小游戏烤架": "Street", "外带厨房1": "Street", "外带厨房2": "Street",
    "点单区": "Street", "外卫生间": "Street", "食物仓库": "Street", "堂食厨房1": "Street",
    "二人用餐区": "Street", "四人用餐区": "Street", "驻唱间": "Street", "日用品仓库": "食物仓库",
    "厨房": "堂食厨房1", "选菜区": "厨房", "出餐区": "选菜区", "饮料区": "二人用餐区",
    "饮料仓库": "饮料区", "调酒吧台": "四人用餐区", "酒类仓库": "调酒吧台", "烤猪仓库": "日用品仓库",
    "第二厨房": "厨房", "硬菜包厢区": "饮料区", "六人包厢": "硬菜包厢区", "锡纸包厢区": "六人包厢",
    "冷冻仓库": "烤猪仓库", "烤猪厨房": "第二厨房", "内卫生间": "硬菜包厢区", "锡纸仓库": "锡纸包厢区",
    "海产散座区": "Street", "海产包厢区": "锡纸包厢区", "海产休息区": "海产散座区", "海产休息区2": "海产散座区",
}

# Intended equipment per room (EquipmentID name, count); the rooms' own code places the stations.
SLOTS = {
    # The first grill is the stall's from the start (the first shift grills on it); the second is bought later.
    "外带厨房1": [("点单台", 1), ("选菜台", 1), ("烧烤架", 1), ("出餐台", 1), ("烧烤架", 1)],
    "外带厨房2": [("点单台", 1), ("选菜台", 1), ("烧烤架", 1), ("出餐台", 1)],
    "点单区": [("点单台", 1)],
    "外卖出餐区": [("打印机", 1)],
    "食物仓库": [("食物货架", 2)],
    "堂食厨房1": [("选菜台", 1), ("烧烤架", 2), ("出餐台", 2)],
    "二人用餐区": [("二人桌", 6)],
    "四人用餐区": [("四人桌", 4)],
    "饮料区": [("饮料机", 3)],
    "饮料仓库": [("饮料货架", 1)],
    "日用品仓库": [("打包盒货架", 1), ("卫生纸货架", 1)],
    "外卫生间": [("外卫生间隔间", 3)],
    "厨房": [("烧烤架", 3), ("出餐台", 1)],
    "第二厨房": [("第二厨房烤架", 3), ("出餐台组", 1)],
    "选菜区": [("选菜台", 2)],
    "出餐区": [("出餐台组", 2)],
    "烤猪仓库": [("烤猪货架", 1), ("烤鸭货架", 1), ("烤全羊货架", 1)],
    "烤猪厨房": [("烤猪烤架", 2), ("烤猪出餐台", 1)],
    "硬菜包厢区": [("硬菜包厢", 3), ("硬菜烤架", 2), ("酱缸", 3), ("硬菜出餐台", 1)],
    "冷冻仓库": [("生食冰柜", 2)],
    "内卫生间": [("内卫生间隔间", 3)],
    "驻唱间": [("小舞台", 1)],
    "锡纸包厢区": [("锡纸包厢", 4), ("锡纸烤架", 2), ("锡纸选菜台", 1), ("锡纸出餐台", 1), ("锡纸出餐台组", 1)],
    "锡纸仓库": [("锡纸冰柜", 2)],
    "调酒吧台": [("调酒桌", 1), ("啤酒机", 1), ("啤酒架", 1), ("鸡尾酒架", 1)],
    "酒类仓库": [("啤酒货架", 1), ("鸡尾酒货架", 1)],
    "海产包厢区": [("海产鱼池", 1), ("海产处理台", 2), ("海产烤架", 2), ("海产出餐台", 1), ("海产包厢", 2)],
    "海产散座区": [("海产两人桌", 3), ("海产四人桌", 3), ("海产十人桌", 2)],
    "海产休息区": [("海产钓鱼竿", 3)],
    "海产休息区2": [("海产躺椅", 4)],
}

# Footprint of a slot by station name fragment (width along X, depth along Z).
def slot_size(eq):
    if "十人桌" in eq:
        return 3.4, 3.4
    if "四人桌" in eq or "包厢" in eq:
        return 2.6, 2.6
    if "二人桌" in eq or "两人桌" in eq:
        return 1.8, 1.8
    if "货架" in eq or "冰柜" in eq:
        return 2.2, 0.9
    if "隔间" in eq:
        return 1.4, 1.6
    if "躺椅" in eq:
        return 1.0, 2.0
    if "钓鱼竿" in eq:
        return 0.8, 0.8
    if "鱼池" in eq or "小舞台" in eq:
        return 3.0, 2.0
    return 1.8, 0.9


WALL_T = 0.2          # each room's own wall; two neighbours make a 0.4 wall
H_BACK = 3.0          # exterior walls facing away from the camera
H_SIDE = 2.2          # exterior walls along the view
H_LOW = 1.2           # everything else stays low so the camera sees into the rooms
COUNTER_H = 1.05
COUNTER_T = 0.6

ROOM_BY_ID = {r[0]: r for r in ROOMS}


def rect_of(name):
    if name == "Street":
        a = AREAS[0]
        return a[2], a[3], a[4], a[5]
    r = ROOM_BY_ID[name]
    return r[2], r[3], r[4], r[5]


def shared_edge(a, b):
    """The shared edge of two rectangles: ('x', const, lo, hi) for a vertical edge x=const, ('z', ...) otherwise."""
    ax0, az0, ax1, az1 = a
    bx0, bz0, bx1, bz1 = b
    for xa, xb in ((ax1, bx0), (ax0, bx1)):
        if abs(xa - xb) < 1e-6:
            lo, hi = max(az0, bz0), min(az1, bz1)
            if hi - lo > 1e-6:
                return ("x", xa, lo, hi)
    for za, zb in ((az1, bz0), (az0, bz1)):
        if abs(za - zb) < 1e-6:
            lo, hi = max(ax0, bx0), min(ax1, bx1)
            if hi - lo > 1e-6:
                return ("z", za, lo, hi)
    return None


def door_on_edge(door, room):
    """Edge ('x'|'z', const) of the room the door sits on, with the door's centre along it."""
    x0, z0, x1, z1 = rect_of(room)
    _, _, dx, dz, _ = door
    if abs(dx - x0) < 1e-6 and z0 <= dz <= z1:
        return ("x", x0, dz)
    if abs(dx - x1) < 1e-6 and z0 <= dz <= z1:
        return ("x", x1, dz)
    if abs(dz - z0) < 1e-6 and x0 <= dx <= x1:
        return ("z", z0, dx)
    if abs(dz - z1) < 1e-6 and x0 <= dx <= x1:
        return ("z", z1, dx)
    return None


def neighbours_on(room, axis, const, lo, hi):
    """Pieces (lo, hi, neighbour or None) of one edge of a room, split by the rooms beside it."""
    cuts = []
    me = rect_of(room)
    for other in ROOMS:
        if other[0] == room:
            continue
        e = shared_edge(me, (other[2], other[3], other[4], other[5]))
        if e and e[0] == axis and abs(e[1] - const) < 1e-6:
            cuts.append((e[2], e[3], other[0]))
    cuts.sort()
    pieces = []
    at = lo
    for a, b, name in cuts:
        if a > at + 1e-6:
            pieces.append((at, a, None))
        pieces.append((a, b, name))
        at = b
    if at < hi - 1e-6:
        pieces.append((at, hi, None))
    return pieces


def split(lo, hi, gaps):
    """The parts of [lo, hi] outside the gaps (centre, width)."""
    parts = []
    at = lo
    for c, w in sorted(gaps):
        a, b = c - w / 2, c + w / 2
        if a > at + 0.05:
            parts.append((at, a))
        at = max(at, b)
    if hi > at + 0.05:
        parts.append((at, hi))
    return parts


def touches_street(axis, const, lo, hi):
    sx0, sz0, sx1, sz1 = rect_of("Street")
    if axis == "z":
        return sz0 - 1e-6 <= const <= sz1 + 1e-6 and min(hi, sx1) - max(lo, sx0) > 1e-6
    return sx0 - 1e-6 <= const <= sx1 + 1e-6 and min(hi, sz1) - max(lo, sz0) > 1e-6


def make_rails(room):
    """Railings along an outdoor room's edges that open onto nothing walkable (the water, the sand)."""
    name, kind, x0, z0, x1, z1, outdoor = ROOM_BY_ID[room]
    rails = []
    for axis, const, lo, hi, sign in (("z", z0, x0, x1, -1), ("z", z1, x0, x1, 1), ("x", x0, z0, z1, -1), ("x", x1, z0, z1, 1)):
        if touches_street(axis, const, lo, hi):
            continue
        for plo, phi, nb in neighbours_on(room, axis, const, lo, hi):
            if nb is not None:
                continue
            off = const - sign * 0.1
            rails.append(("Rail", plo, off, phi, off) if axis == "z" else ("Rail", off, plo, off, phi))
    out = []
    for i, (k, ax, az, bx, bz) in enumerate(rails):
        path = f"Rooms/{room}/Unlock/Rails/{i}"
        out.append({"Id": f"{room}.rail{i}", "Guid": guid(path), "Kind": k,
                    "From": [r2(ax), r2(az)], "To": [r2(bx), r2(bz)], "Height": 0.9, "Thickness": 0.15})
    return out


def make_walls(room):
    name, kind, x0, z0, x1, z1, outdoor = ROOM_BY_ID[room]
    if outdoor:
        return make_rails(room)
    walls = []
    counters = {(c[0], c[1]): c for c in COUNTERS}
    edges = [
        ("z", z0, x0, x1, -1),  # south, normal -Z
        ("z", z1, x0, x1, +1),  # north
        ("x", x0, z0, z1, -1),  # west
        ("x", x1, z0, z1, +1),  # east
    ]
    for axis, const, lo, hi, sign in edges:
        gaps = []
        for d in DOORS:
            if room in (d[0], d[1]):
                e = door_on_edge(d, room)
                if e and e[0] == axis and abs(e[1] - const) < 1e-6:
                    gaps.append((e[2], d[4]))
        for plo, phi, nb in neighbours_on(room, axis, const, lo, hi):
            wall_kind = "Wall"
            pgaps = [g for g in gaps if plo - 1e-6 <= g[0] <= phi + 1e-6]
            if nb is not None and (nb, room) in counters:
                continue  # the kitchen side stands the counter
            if nb is not None and (room, nb) in counters:
                wall_kind = "Counter"
                c = counters[(room, nb)]
                pgaps = [(c[2], c[3])]
            exterior = nb is None or ROOM_BY_ID[nb][6]
            if wall_kind == "Counter":
                height, thick = COUNTER_H, COUNTER_T
            elif exterior and axis == "z" and sign > 0:
                height, thick = H_BACK, WALL_T
            elif exterior and axis == "x":
                height, thick = H_SIDE, WALL_T
            else:
                height, thick = H_LOW, WALL_T
            # Inset into the room so that each side owns its half of a shared wall.
            off = const - sign * thick / 2
            for a, b in split(plo, phi, pgaps):
                if axis == "z":
                    walls.append((wall_kind, a, off, b, off, height, thick))
                else:
                    walls.append((wall_kind, off, a, off, b, height, thick))
    out = []
    for i, (k, ax, az, bx, bz, h, t) in enumerate(walls):
        path = f"Rooms/{room}/Unlock/Walls/{i}"
        out.append({"Id": f"{room}.wall{i}", "Guid": guid(path), "Kind": k,
                    "From": [r2(ax), r2(az)], "To": [r2(bx), r2(bz)], "Height": h, "Thickness": t})
    return out


def point(path, name, x, y, z, yaw=0.0, pitch=0.0):
    return {"Name": name, "Guid": guid(path), "Pos": [r2(x), r2(y), r2(z)], "Rot": [r2(pitch), r2(yaw), 0.0]}


def box(path, name, x, z, sx, sz, y=1.0, sy=2.0):
    return {"Name": name, "Guid": guid(path), "Pos": [r2(x), r2(y), r2(z)], "Size": [r2(sx), r2(sy), r2(sz)]}


def doors_of(room):
    res = []
    for d in DOORS:
        if room in (d[0], d[1]):
            res.append((d[2], d[3], d[4]))
    for c in COUNTERS:
        if room in (c[0], c[1]):
            e = shared_edge(rect_of(c[0]), rect_of(c[1]))
            if e[0] == "x":
                res.append((e[1], c[2], c[3]))
            else:
                res.append((c[2], e[1], c[3]))
    return res


def clear_of_doors(room, x, z, margin=1.4):
    for dx, dz, w in doors_of(room):
        if math.hypot(x - dx, z - dz) < w / 2 + margin:
            return False
    return True


def via_door(room):
    via = VIA[room]
    for d in DOORS:
        if {d[0], d[1]} == {room, via}:
            return d
    return None


def inward(room, x, z):
    """Unit step from a point on the room's edge into the room."""
    x0, z0, x1, z1 = rect_of(room)
    if abs(x - x0) < 1e-6:
        return 1, 0
    if abs(x - x1) < 1e-6:
        return -1, 0
    if abs(z - z0) < 1e-6:
        return 0, 1
    return 0, -1


def zone_spot(room):
    """Where the pay-to-unlock zone stands: outside the room, before its door (or its street front)."""
    x0, z0, x1, z1 = rect_of(room)
    d = via_door(room)
    if d is not None:
        ix, iz = inward(room, d[2], d[3])
        return d[2] - ix * 1.6, d[3] - iz * 1.6
    # Outdoor plots are bought from the street in front of them.
    return (x0 + x1) / 2, z0 - 1.0


DECOR_SETS = {
    "Kitchen": [("Hood", "back"), ("PotShelf", "back"), ("HangingLamp", "centre")],
    "Dining": [("Lantern", "centre"), ("Plant", "corners"), ("Poster", "back")],
    "Warehouse": [("Crates", "corners"), ("Pallet", "back")],
    "Freezer": [("IceBlocks", "corners")],
    "Pantry": [("VegBasket", "corners"), ("HangingLamp", "centre")],
    "Serving": [("HangingLamp", "centre"), ("Poster", "back")],
    "Drinks": [("Neon", "back"), ("Plant", "corners")],
    "Bar": [("BottleShelf", "back"), ("Neon", "back"), ("Lantern", "centre")],
    "Cellar": [("Barrels", "corners")],
    "Stage": [("Curtain", "back"), ("Speaker", "corners"), ("Spotlight", "centre")],
    "PrivateRoom": [("Lantern", "centre"), ("Painting", "back"), ("Plant", "corners")],
    "PrivateRooms": [("Partition", "split"), ("Lantern", "centre"), ("Painting", "back")],
    "Toilet": [("Sink", "back"), ("Mirror", "back"), ("WcSign", "front")],
    "SeafoodHall": [("Buoy", "back"), ("BlueLantern", "centre"), ("Plant", "corners")],
    "SeafoodRooms": [("Partition", "split"), ("FishNet", "back"), ("BlueLantern", "centre")],
    "Stall": [("Awning", "stall"), ("LanternString", "stall"), ("Stool", "front")],
    "BBQStand": [("Awning", "stall"), ("SignBoard", "stall"), ("Barrel", "front")],
    "OrderArea": [("Awning", "stall"), ("MenuBoard", "stall")],
    "Delivery": [("ParkingLines", "floor"), ("BoxStack", "corners")],
    "Pier": [("Bollard", "edges"), ("Barrel", "corners")],
    "Beach": [("Palm", "corners"), ("Umbrella", "centre")],
}


def make_decor(room):
    name, kind, x0, z0, x1, z1, outdoor = ROOM_BY_ID[room]
    items = []
    cx, cz = (x0 + x1) / 2, (z0 + z1) / 2
    w, d = x1 - x0, z1 - z0

    def add(k, x, z, yaw=0.0, y=0.0, solid=False, size=None):
        i = len(items)
        path = f"Rooms/{room}/Unlock/Decor/{i}"
        item = {"Id": f"{room}.decor{i}", "Guid": guid(path), "Kind": k, "Pos": [r2(x), r2(y), r2(z)], "Yaw": r2(yaw), "Solid": solid}
        if size:
            item["Size"] = [r2(s) for s in size]
        items.append(item)

    for k, where in DECOR_SETS.get(kind, []):
        if where == "back":
            # Against the north wall, left and right of the middle.
            spots = [cx - w / 4, cx + w / 4] if w >= 8 else [cx]
            for sx in spots:
                if clear_of_doors(room, sx, z1, 1.0):
                    add(k, sx, z1 - 0.45, 180.0, solid=k in ("PotShelf", "BottleShelf", "Pallet", "Sink"))
                    if k in ("Hood", "Poster", "Painting", "Neon", "Curtain", "Mirror", "Buoy", "FishNet"):
                        break
        elif where == "front":
            sx = x0 + 1.0 if clear_of_doors(room, x0 + 1.0, z0, 0.6) else x1 - 1.0
            add(k, sx, z0 + 0.8, 0.0)
        elif where == "corners":
            for (px, pz) in ((x0 + 0.7, z0 + 0.7), (x1 - 0.7, z0 + 0.7), (x0 + 0.7, z1 - 0.7), (x1 - 0.7, z1 - 0.7)):
                if clear_of_doors(room, px, pz, 1.2):
                    add(k, px, pz, 0.0, solid=k not in ("ParkingLines",))
        elif where == "centre":
            n = max(1, int(w // 5))
            for i in range(n):
                add(k, x0 + (i + 0.5) * w / n, cz, 0.0, y=0.0)
        elif where == "stall":
            add(k, cx, cz, 0.0, size=[w, 0, d])
        elif where == "floor":
            add(k, cx, cz, 0.0, size=[w, 0, d])
        elif where == "edges":
            for i in range(4):
                add(k, x1 - 0.3, z0 + (i + 0.5) * d / 4, 90.0)
        elif where == "split":
            # Booth partitions running north-south, each with an opening at its south end.
            parts = 3 if w >= 14 else 2
            for i in range(1, parts):
                px = x0 + i * w / parts
                # A door in the back wall right behind a partition needs a walkway past it as well.
                back = 1.6 if any(dz == z1 and abs(dx - px) < dw / 2 + 0.6 for _, _, dx, dz, dw in DOORS) else 0.0
                add(k, px, (z0 + 2.2 + z1 - back) / 2, 0.0, solid=True, size=[0.2, H_LOW, (z1 - z0 - 2.2 - back)])
    return items


# Where the player appears (the PlayerPoint spawns below); stations keep clear of them.
SPAWN_SPOTS = [(-20, -5.2), (-12, 4), (3, 2), (14, 2)]


def slot_keepouts(room, door_margin=1.3):
    """Circles and rectangles that stations must leave free: door approaches, pay zones standing in the room,
    solid decoration."""
    x0, z0, x1, z1 = rect_of(room)
    circles = [(dx, dz, w / 2 + door_margin) for dx, dz, w in doors_of(room)]
    for other in ROOM_BY_ID:
        if other == room:
            continue
        zx, zz = zone_spot(other)
        if x0 <= zx <= x1 and z0 <= zz <= z1:
            circles.append((zx, zz, 1.1))
    for sx, sz in SPAWN_SPOTS:
        if x0 <= sx <= x1 and z0 <= sz <= z1:
            circles.append((sx, sz, 0.9))
    rects = []
    for item in make_decor(room):
        if not item["Solid"]:
            continue
        px, _, pz = item["Pos"]
        sx, sz = (item["Size"][0], item["Size"][2]) if "Size" in item else (0.9, 0.9)
        if abs(item["Yaw"]) in (90.0, 270.0):
            sx, sz = sz, sx
        rects.append((px - sx / 2, pz - sz / 2, px + sx / 2, pz + sz / 2))
    return circles, rects


# Stations placed by hand where the packing would crowd a room: the stall's second grill stands at the end of the
# back row, so the front row and the walk under the awning stay as they were.
FIXED_SLOTS = {("外带厨房1", "烧烤架", 1): (-18.0, -3.45)}


def make_slots(room):
    return [fixed(room, sl) for sl in packed_slots(room)]


def fixed(room, sl):
    at = FIXED_SLOTS.get((room, sl["Equipment"], sl["Index"]))
    if at is not None:
        sl["Pos"] = [at[0], 0.0, at[1]]
    return sl


def packed_slots(room):
    x0, z0, x1, z1 = rect_of(room)
    eqs = []
    # Indices count per kind, so a kind may come back later in the list (placed after the others).
    count = {}
    for eq, n in SLOTS.get(room, []):
        for _ in range(n):
            eqs.append((eq, count.get(eq, 0)))
            count[eq] = count.get(eq, 0) + 1
    if not eqs:
        return []
    # Roomy first; small rooms get narrower walkways (never below what a walker needs).
    # An even grid across the room reads best; it is kept when it leaves the doors, pay zones and walkways free.
    grid = grid_slots(room, eqs)
    if grid_is_clear(room, grid):
        return grid
    # The last try lets stations stand over decoration (a crowded room's partitions give way to its booths).
    for wall, walk, door_margin, decor in ((0.5, 0.45, 1.1, True), (0.3, 0.4, 0.8, True), (0.2, 0.35, 0.6, True),
                                           (0.2, 0.3, 0.0, True), (0.2, 0.3, 0.0, False)):
        out = pack_slots(room, eqs, wall, walk, door_margin, decor)
        if out is not None:
            return out
    print(f"note: {room}: the stations do not fit with walkways; they stand on an even grid")
    return grid_slots(room, eqs)


def grid_is_clear(room, slots, wall=0.3, walk=0.4, door_margin=0.8):
    x0, z0, x1, z1 = rect_of(room)
    circles, rects = slot_keepouts(room, door_margin)
    boxes = []
    for sl in slots:
        x, _, z = sl["Pos"]
        sx, sz = sl["Size"]
        a = (x - sx / 2, z - sz / 2, x + sx / 2, z + sz / 2)
        if a[0] < x0 + wall or a[2] > x1 - wall or a[1] < z0 + wall or a[3] > z1 - wall:
            return False
        for cx, cz, rad in circles:
            nx, nz = min(max(cx, a[0]), a[2]), min(max(cz, a[1]), a[3])
            if math.hypot(cx - nx, cz - nz) < rad:
                return False
        for r in rects:
            if a[0] < r[2] + walk and a[2] > r[0] - walk and a[1] < r[3] + walk and a[3] > r[1] - walk:
                return False
        for b in boxes:
            if a[0] < b[2] + 2 * walk and a[2] > b[0] - 2 * walk and a[1] < b[3] + 2 * walk and a[3] > b[1] - 2 * walk:
                return False
        boxes.append(a)
    return True


def grid_slots(room, eqs):
    x0, z0, x1, z1 = rect_of(room)
    m = 1.2
    w, d = (x1 - x0) - 2 * m, (z1 - z0) - 2 * m
    n = len(eqs)
    cols = max(1, min(n, int(round(math.sqrt(n * w / max(d, 0.5))))))
    rows = math.ceil(n / cols)
    out = []
    for k, (eq, i) in enumerate(eqs):
        r, c = divmod(k, cols)
        sx, sz = slot_size(eq)
        path = f"Rooms/{room}/Slots/{eq}/{i}"
        out.append({"Id": f"{room}.{eq}.{i}", "Guid": guid(path), "Equipment": eq, "Index": i,
                    "Pos": [r2(x0 + m + (c + 0.5) * w / cols), 0.0, r2(z1 - m - (r + 0.5) * d / rows)], "Yaw": 180.0, "Size": [sx, sz]})
    return out


def pack_slots(room, eqs, wall, walk, door_margin, decor):
    """wall: clearance to the walls; walk: half of the walkway kept between two stations."""
    x0, z0, x1, z1 = rect_of(room)
    circles, rects = slot_keepouts(room, door_margin)
    if not decor:
        rects = []
    placed = []

    def fits(x, z, sx, sz):
        ax0, az0, ax1, az1 = x - sx / 2, z - sz / 2, x + sx / 2, z + sz / 2
        if ax0 < x0 + wall or ax1 > x1 - wall or az0 < z0 + wall or az1 > z1 - wall:
            return False
        for cx, cz, rad in circles:
            nx, nz = min(max(cx, ax0), ax1), min(max(cz, az0), az1)
            if math.hypot(cx - nx, cz - nz) < rad:
                return False
        for rx0, rz0, rx1, rz1 in rects:
            if ax0 < rx1 + walk and ax1 > rx0 - walk and az0 < rz1 + walk and az1 > rz0 - walk:
                return False
        for bx0, bz0, bx1, bz1 in placed:
            if ax0 < bx1 + 2 * walk and ax1 > bx0 - 2 * walk and az0 < bz1 + 2 * walk and az1 > bz0 - 2 * walk:
                return False
        return True

    # Rows from the back wall towards the street, each station at the first free spot of a 0.25 m grid.
    out = []
    step = 0.25
    # Big pieces first pack tighter; the slots keep the description's order.
    order = sorted(range(len(eqs)), key=lambda k: -slot_size(eqs[k][0])[0] * slot_size(eqs[k][0])[1])
    spots = {}
    for k in order:
        eq, i = eqs[k]
        sx, sz = slot_size(eq)
        spot = None
        z = z1 - wall - sz / 2
        while spot is None and z - sz / 2 >= z0 + wall - 1e-6:
            x = x0 + wall + sx / 2
            while x + sx / 2 <= x1 - wall + 1e-6:
                if fits(x, z, sx, sz):
                    spot = (x, z)
                    break
                x += step
            z -= step
        if spot is None:
            return None
        x, z = spot
        placed.append((x - sx / 2, z - sz / 2, x + sx / 2, z + sz / 2))
        spots[k] = spot
    for k, (eq, i) in enumerate(eqs):
        x, z = spots[k]
        sx, sz = slot_size(eq)
        path = f"Rooms/{room}/Slots/{eq}/{i}"
        out.append({"Id": f"{room}.{eq}.{i}", "Guid": guid(path), "Equipment": eq, "Index": i,
                    "Pos": [r2(x), 0.0, r2(z)], "Yaw": 180.0, "Size": [sx, sz]})
    return out


def hires_per_room():
    """How many workers of the staff table start in each room: each hire takes one of the room's stand points."""
    rows = json.load(open(STAFF_JSON, encoding="utf-8"))
    if isinstance(rows, dict): rows = next(iter(rows.values()))
    count = {}
    for r in rows:
        room = r.get("RoomId")
        if room: count[room] = count.get(room, 0) + 1
    return count


HIRES = hires_per_room()

# The first three points of every room; rooms that hire more workers get more on an even grid inside the room.
BASE_STAND = ((0.25, 0.25), (0.75, 0.25), (0.5, 0.75))
EXTRA_STAND = [(fx, fz) for fz in (0.15, 0.5, 0.85) for fx in (0.125, 0.375, 0.625, 0.875)] + \
    [(fx, fz) for fz in (0.325, 0.675) for fx in (0.125, 0.375, 0.625, 0.875)]


def stand_points(room):
    x0, z0, x1, z1 = rect_of(room)
    spots = list(BASE_STAND)
    need = HIRES.get(room, 0)
    if need > len(BASE_STAND) + len(EXTRA_STAND):
        sys.exit(f"{room} hires {need} workers but the plan has only {len(BASE_STAND) + len(EXTRA_STAND)} stand points")
    spots += EXTRA_STAND[:max(0, need - len(BASE_STAND))]
    pts = []
    for i, (fx, fz) in enumerate(spots):
        pts.append(point(f"Rooms/{room}/StandPoints/{i}", f"StandPoint_{i}", x0 + fx * (x1 - x0), 0, z0 + fz * (z1 - z0)))
    return pts


def rooms_json(start_unlocked):
    out = []
    for name, kind, x0, z0, x1, z1, outdoor in ROOMS:
        zx, zz = zone_spot(name)
        out.append({
            "Id": name,
            "Guid": guid(f"Rooms/{name}"),
            "RoomID": name,
            "Kind": kind,
            "Rect": [x0, z0, x1, z1],
            "Outdoor": outdoor,
            "IsUnlock": name in start_unlocked,
            "Via": VIA[name],
            "Walls": make_walls(name),
            "Decor": make_decor(name),
            "StandPoints": stand_points(name),
            "UnlockZone": point(f"Rooms/{name}/UnlockZone", "UnlockZone", zx, 0, zz),
            "LevelLock": point(f"Rooms/{name}/LevelLock", "LevelLock", zx, 0, zz),
            "Slots": make_slots(name),
        })
    return out


def doors_json():
    out = []
    for i, (a, b, x, z, w) in enumerate(DOORS):
        e = door_on_edge((a, b, x, z, w), a)
        axis = "X" if e[0] == "z" else "Z"  # the wall the door stands in runs along this axis
        out.append({"Id": f"door{i}", "Guid": guid(f"Doors/{a}|{b}"), "Rooms": [a, b], "Pos": [r2(x), 0.0, r2(z)],
                    "Width": w, "Axis": axis})
    return out


def areas_json():
    out = []
    for name, kind, x0, z0, x1, z1, walkable in AREAS:
        out.append({"Id": name, "Guid": guid(f"Areas/{name}"), "Kind": kind, "Rect": [x0, z0, x1, z1], "Walkable": walkable})
    return out


# Invisible walls where walkable ground ends on nothing: the kerb, the street's ends, the island's shore.
BARRIERS = [
    ("kerb", -44, -11, 38, -11),
    ("street-west", -44, -11, -44, 0),
    ("street-east", 38, -11, 38, 0),
    ("street-back", -44, 0, -24, 0),
    ("island-south", -112, -40, -58, -40),
    ("island-north", -112, 20, -58, 20),
    ("island-west", -112, -40, -112, 20),
    ("island-east", -58, -40, -58, 20),
]


def barriers_json():
    out = []
    for name, ax, az, bx, bz in BARRIERS:
        out.append({"Id": name, "Guid": guid(f"Barriers/{name}"), "Kind": "Barrier", "From": [ax, az], "To": [bx, bz],
                    "Height": 2.0, "Thickness": 0.2})
    return out


def street_decor():
    items = []

    def add(k, x, z, yaw=0.0, solid=False, size=None, y=0.0):
        i = len(items)
        item = {"Id": f"street.decor{i}", "Guid": guid(f"Decor/{i}"), "Kind": k, "Pos": [r2(x), r2(y), r2(z)], "Yaw": r2(yaw), "Solid": solid}
        if size:
            item["Size"] = [r2(s) for s in size]
        items.append(item)

    # Lamps and trees along the kerb, between the plots' fronts. They stand right at its edge: a cook walking with
    # a shoulder to the kerb meets their near side and is turned out round them, never into a pocket between a
    # trunk and the kerb too narrow to pass.
    for x in range(-42, 38, 8):
        add("StreetLamp", x + 0.5, -10.75, 0.0, solid=True)
    # Clear of the lamps and of the guests' and visitors' stand points along the kerb.
    for x in (-39, -31, -23, -16, -5, 3, 11, 18, 26, 33):
        add("Tree", x, -10.72, 0.0, solid=True)
    for x in range(-40, 38, 6):
        add("LaneDash", x, -14.5, 90.0)
    add("ParkedCar", -6, -16.2, 90.0)
    add("ParkedCar", 20, -16.2, 90.0)
    add("Sea", 60, 0, 0.0, size=[44, 0, 100])
    add("Sea", -51, -10, 0.0, size=[14, 0, 80])
    add("Sand", 42, 32, 0.0, size=[8, 0, 8])
    add("Ground", -3, 14, 0.0, size=[82, 0, 72])
    add("Grass", -3, 43, 0.0, size=[82, 0, 14])
    # Neighbouring shops west of the restaurant close the street's back side.
    add("House", -30, 5, 0.0, solid=True, size=[7, 4, 7])
    add("House", -38.5, 5, 0.0, solid=True, size=[7, 3.4, 7])
    add("BuildingSign", 3, -0.2, 0.0)
    # The island: houses with a drop point at each door, a road loop through them.
    add("IslandRoad", -85, -10, 0.0, size=[40, 0, 6])
    add("IslandRoad", -85, 8, 0.0, size=[40, 0, 6])
    add("IslandRoad", -103, -1, 0.0, size=[6, 0, 24])
    add("IslandRoad", -67, -1, 0.0, size=[6, 0, 24])
    for i, (hx, hz) in enumerate(HOUSES):
        add("House", hx, hz, 180.0 if hz < -10 else 0.0, solid=True, size=[4, 3, 4])
    for x, z in ((-60, 15), (-110, 15), (-60, -35), (-110, -35), (-85, -1), (-92, -30)):
        add("Palm", x, z, 0.0, solid=True)
    # The island's sea, far enough round it that the camera following the rider to its shore still sees water.
    # Last, so that no earlier decoration's identifier moves.
    add("Sea", -84.5, -5, 0.0, size=[81, 0, 110])
    return items


# Houses on the island, and the drop point in front of each (on the road side).
HOUSES = ([(-100 + 8 * i, -18.5) for i in range(5)] + [(-100 + 8 * i, 16.5) for i in range(5)]
          + [(-93 + 8 * i, -1.0) for i in range(3)])


def take_points():
    pts = []
    for i, (hx, hz) in enumerate(HOUSES):
        # In front of the door, on the road side: south-row houses face north, the others south.
        dz = 4.5 if hz < -10 else -4.5
        pts.append(point(f"Points/TakePoint/{i}", f"TakePoint_{i}", hx, 0, hz + dz))
    return pts


def cam_group(path, name, ref_x, ref_z):
    # 50 degrees down, 20 m from the player, behind it (south): the whole stall and its pavement in view.
    dist, pitch = 20.0, 50.0
    h = dist * math.sin(math.radians(pitch))
    back = dist * math.cos(math.radians(pitch))
    return {
        "Name": name,
        "Camera": point(f"{path}/Cam", name.replace("Group", "Cam"), ref_x, h, ref_z - back, 0.0, pitch),
        "Reference": point(f"{path}/Ref", name.replace("Group", "Player"), ref_x, 0, ref_z),
    }


def points_json():
    P = "Points"
    return {
        "PlayerPoint": {
            "Rooms": ["外带厨房1", "堂食厨房1", "二人用餐区", "四人用餐区"],
            "SpawnPoints": [
                point(f"{P}/PlayerPoint/Spawn/外带厨房1", "Spawn_外带厨房1", -20, 0, -5.2),
                point(f"{P}/PlayerPoint/Spawn/堂食厨房1", "Spawn_堂食厨房1", -12, 0, 4),
                point(f"{P}/PlayerPoint/Spawn/二人用餐区", "Spawn_二人用餐区", 3, 0, 2),
                point(f"{P}/PlayerPoint/Spawn/四人用餐区", "Spawn_四人用餐区", 14, 0, 2),
            ],
            "BigWorldPos": point(f"{P}/PlayerPoint/BigWorld", "BigWorldPos", -67, 0, -8),
        },
        "GuestPoint": {
            "PatrolPoints": [point(f"{P}/GuestPoint/Patrol/0", "Patrol_0", 36, 0, -10),
                             point(f"{P}/GuestPoint/Patrol/1", "Patrol_1", -20, 0, -10)],
            "LeavePoint": point(f"{P}/GuestPoint/Leave", "LeavePoint", 37, 0, -10),
            "TakeawayCheckBoxes": [box(f"{P}/GuestPoint/Takeaway/0", "TakeawayCheckBox_0", -20, -10, 8, 2),
                                   box(f"{P}/GuestPoint/Takeaway/1", "TakeawayCheckBox_1", -11, -10, 6, 2)],
            "EatInTableCheckBoxes": [box(f"{P}/GuestPoint/EatIn/0", "EatInTableCheckBox_0", 3, -1.2, 4, 2),
                                     box(f"{P}/GuestPoint/EatIn/1", "EatInTableCheckBox_1", 14, -1.2, 3, 2)],
        },
        "EventPoint": {
            "PickMoneyPos": [point(f"{P}/EventPoint/PickMoney/{i}", f"PickMoneyPos_{i}", x, 0, z)
                             for i, (x, z) in enumerate(((-18, -10), (-4, -1.2), (8, -10), (24, -1.2)))],
            "EntorPos": point(f"{P}/EventPoint/Entor", "EntorPos", 36, 0, -9.8),
            "VerdorIdlePos": point(f"{P}/EventPoint/Vendor", "VerdorIdlePos", -14, 0, -10),
            "RichGirlIdlePos": point(f"{P}/EventPoint/RichGirl", "RichGirlIdlePos", 0, 0, -1.3),
            "NekoPos": [point(f"{P}/EventPoint/Neko/{i}", f"NekoPos_{i}", x, 0, z)
                        for i, (x, z) in enumerate(((-25, -1.3), (-7.2, -10), (10, -1.3)))],
            "GourmetIdlePos": point(f"{P}/EventPoint/Gourmet", "GourmetIdlePos", 6, 0, -1.3),
            "PearlIdlePos": point(f"{P}/EventPoint/Pearl", "PearlIdlePos", 30, 0, -10),
            "VarnoIdlePos": point(f"{P}/EventPoint/Varno", "VarnoIdlePos", -2, 0, -10),
        },
        "CameraPoint": {
            "MainSceneGroup": cam_group(f"{P}/CameraPoint/Main", "MainSceneGroup", -20, -5.2),
            "BigWorldSceneGroup": cam_group(f"{P}/CameraPoint/BigWorld", "BigWorldSceneGroup", -67, -8),
        },
        "BBQPoint": {
            # Walkers come along the sidewalk; the biker rides in on the road and parks at the kerb.
            "Normal": [point(f"{P}/BBQPoint/Normal/{i}", f"Normal_{i}", x, 0, z, yaw)
                       for i, (x, z, yaw) in enumerate(((-43, -10, 90), (-36, -10, 90), (-29, -10.2, 0)))],
            "JiCheNan": [point(f"{P}/BBQPoint/JiCheNan/{i}", f"JiCheNan_{i}", x, 0, z, yaw)
                         for i, (x, z, yaw) in enumerate(((-44, -14, 90), (-31, -12.3, 90), (-30, -11, 0), (-29, -10.2, 0), (0, -14, 90)))],
            "CameraPos": point(f"{P}/BBQPoint/Camera1", "CameraPos", -29, 3.2, -7.9, 180.0, 38.0),
            "CameraPos2": point(f"{P}/BBQPoint/Camera2", "CameraPos2", -29, 2.4, -4.8, 180.0, 60.0),
            "CameraPos3": point(f"{P}/BBQPoint/Camera3", "CameraPos3", -29, 2.6, -11.5, 0.0, 20.0),
            "BBQPos": point(f"{P}/BBQPoint/Grill", "BBQPos", -29, 1.1, -5.8, 0.0),
        },
        "WorkerPoints": {
            "DeliveryPoints": [point(f"{P}/WorkerPoints/Delivery/{i}", f"DeliveryPoint_{i}", x, 0, z)
                               for i, (x, z) in enumerate(((-39, -4), (-36, -4)))],
            "ChefStandPoints": [point(f"{P}/WorkerPoints/Chef/{i}", f"ChefStandPoint_{i}", x, 0, z)
                                for i, (x, z) in enumerate(((-15.5, 1.5), (-8.5, 1.5), (-15.5, 11.5), (-8.5, 11.5)))],
            "WaiterStandPoints": [point(f"{P}/WorkerPoints/Waiter/{i}", f"WaiterStandPoint_{i}", x, 0, z)
                                  for i, (x, z) in enumerate(((-5.5, 8.5), (7.5, 8.5), (10.5, 8.5), (17.5, 8.5)))],
            "PorterStandPoints": [point(f"{P}/WorkerPoints/Porter/{i}", f"PorterStandPoint_{i}", x, 0, z)
                                  for i, (x, z) in enumerate(((-22.5, 1.5), (-18.5, 1.5), (-22.5, 11.5)))],
        },
        "ADRewardGroups": [
            {"Room": room, "Guid": guid(f"{P}/ADRewardPoint/{room}"),
             "Pickups": [dict(point(f"{P}/ADRewardPoint/{room}/{i}", f"GetADReward_{room}_{i}", x, 0, z), Equipment=eq, EquipmentIndex=i)
                         for i, (eq, x, z) in enumerate(spots)]}
            for room, spots in (
                ("外带厨房1", [("烧烤架", -17.4, -7.6)]),
                ("堂食厨房1", [("烧烤架", -8.2, 1.2), ("烧烤架", -8.2, 3.0)]),
                ("二人用餐区", [("二人桌", -5.8, 1.2)]),
                ("四人用餐区", [("四人桌", 17.8, 1.2)]),
            )
        ],
        "TakePoints": take_points(),
    }


# ---------------------------------------------------------------------------------------------
# The gold tree and the takeaway motorbike: features of the street that belong to no room.
# The tree stands on the open pavement between the two dining rooms' street doors, clear of the guests' way in
# and of the pay zones; its zone is the ring around its trunk. The motorbike is parked at the takeaway corner's
# street front, between its box stacks and in front of the printer, nose west where a ride sets off; its riding
# zone is the bike itself, and a ride first drives out onto the road.
GOLD_TREE = (8.5, -6.0)
MOTORBIKE = (-37.5, -8.35, -90.0)
RIDE_OUT = (-37.5, -14.5)


def features_json():
    F = "Features"
    mx, mz, myaw = MOTORBIKE
    return {
        "GoldTree": point(f"{F}/GoldTree", "MoneyTree", GOLD_TREE[0], 0, GOLD_TREE[1]),
        "Motorbike": point(f"{F}/Motorbike", "_motoTf", mx, 0, mz, myaw),
        "RideOut": point(f"{F}/RideOut", "_point", RIDE_OUT[0], 0, RIDE_OUT[1], myaw),
    }


# ---------------------------------------------------------------------------------------------
# Hire pads: one pay zone per worker of the staff table, shown one at a time in each room in the table's order
# (UiSort, then ID): a pad opens once its room is bought and the room's previous worker is hired. A room's pads
# take turns on two free floor spots side by side, so the floor never carries more than one pad per room and the
# next pad never opens under a cook still standing on the one just paid. Identifiers come from the
# worker's ID, so regenerating or reordering the table keeps every pad's saved price and hired flag.
HIRE_PAD = 1.6        # the pay zone's trigger is this square
HIRE_CLEAR = 0.15     # free floor kept between the pad and anything else
# Where in a room the pad is wanted (the nearest free spot wins): out of the lanes the cook walks while working
# (in the stall, clear of the street trees whose crowns hide the pavement from the camera; in the takeaway area,
# clear of the printer's coins).
HIRE_NEAR = {"外带厨房1": (-21.0, -8.0), "外卖出餐区": (-35.0, -5.0)}


def staff_rows():
    rows = json.load(open(STAFF_JSON, encoding="utf-8"))
    if isinstance(rows, dict):
        rows = next(iter(rows.values()))
    return rows


def hire_keepouts(room):
    """Rectangles a pad must not touch in or around a room: stations with the zones in front of and beside them,
    solid decoration, door approaches, other pay zones, spawn spots and the rewarded-ad pickups."""
    rects = []
    for sl in make_slots(room):
        x, _, z = sl["Pos"]
        sx, sz = sl["Size"]
        # Stations face south (low Z): their zones reach 1 m in front of them and 0.6 m past their sides.
        rects.append((x - sx / 2 - 0.6, z - sz / 2 - 1.0, x + sx / 2 + 0.6, z + sz / 2 + 0.3))
    for item in make_decor(room):
        if not item["Solid"]:
            continue
        px, _, pz = item["Pos"]
        sx, sz = (item["Size"][0], item["Size"][2]) if "Size" in item else (0.9, 0.9)
        if abs(item["Yaw"]) in (90.0, 270.0):
            sx, sz = sz, sx
        rects.append((px - sx / 2, pz - sz / 2, px + sx / 2, pz + sz / 2))
    for dx, dz, w in doors_of(room):
        r = w / 2 + 1.0
        rects.append((dx - r, dz - r, dx + r, dz + r))
    half = HIRE_PAD / 2
    for other in ROOM_BY_ID:
        zx, zz = zone_spot(other)
        rects.append((zx - half, zz - half, zx + half, zz + half))
    for sx, sz in SPAWN_SPOTS:
        rects.append((sx - 0.6, sz - 0.6, sx + 0.6, sz + 0.6))
    for group in points_json()["ADRewardGroups"]:
        for p in group["Pickups"]:
            px, _, pz = p["Pos"]
            rects.append((px - 0.55, pz - 0.45, px + 0.55, pz + 0.45))
    return rects


def hire_spot(room, taken=()):
    """The free spot nearest the room's wanted corner where a whole pad fits inside the room (clear of the pads
    already placed at the spots <taken>)."""
    x0, z0, x1, z1 = rect_of(room)
    half = HIRE_PAD / 2 + HIRE_CLEAR
    # An open-air plot has no walls to keep off.
    inset = half if ROOM_BY_ID[room][6] else half + WALL_T
    want = HIRE_NEAR.get(room, ((x0 + x1) / 2, z0 + inset))
    rects = hire_keepouts(room)
    for tx, tz in taken:
        rects.append((tx - half, tz - half, tx + half, tz + half))
    best = None
    step = 0.1
    nx, nz = int((x1 - x0 - 2 * inset) / step) + 1, int((z1 - z0 - 2 * inset) / step) + 1
    for i in range(max(nx, 0)):
        for j in range(max(nz, 0)):
            x, z = x0 + inset + i * step, z0 + inset + j * step
            if any(x + half > a and x - half < c and z + half > b and z - half < d for a, b, c, d in rects):
                continue
            d = math.hypot(x - want[0], z - want[1])
            if best is None or d < best[0]:
                best = (d, x, z)
    return None if best is None else (best[1], best[2])


# The staff table files the stall's and the dining hall's workers under the first stall (their tab in the staff
# list); their pads stand where they work instead, so a waiter is offered with the tables he serves, not before
# (porters with the second stall: the warehouse has no floor to spare).
PAD_ROOM = {"搬运工": "外带厨房2", "堂食厨师": "堂食厨房1", "服务员": "二人用餐区", "堂食服务员": "四人用餐区", "厨师": "厨房"}

# Rooms whose pads find no floor in them or by their door stand in the first of these with room for two more.
PAD_SPARE = {"四人用餐区": ("二人用餐区",), "厨房": ("二人用餐区", "外卖出餐区")}


def pad_room(row):
    return PAD_ROOM.get(row["ID"][:-2], row.get("RoomId"))


def hire_pads():
    rows = staff_rows()
    by_room = {}
    for r in rows:
        if pad_room(r):
            by_room.setdefault(pad_room(r), []).append(r)
    out = []
    placed = {}
    for room in sorted(by_room, key=lambda n: [r[0] for r in ROOMS].index(n)):
        where = room
        first = hire_spot(room, placed.get(room, ()))
        second = hire_spot(room, placed.get(room, ()) + (first,)) if first is not None else None
        if second is None and VIA[room] != "Street":
            # A room full of stations: its pads stand just inside the room it is entered from, by its door.
            where = VIA[room]
            d = via_door(room)
            saved = HIRE_NEAR.get(where)
            HIRE_NEAR[where] = zone_spot(room) if d is None else (d[2], d[3])
            first = hire_spot(where, placed.get(where, ()))
            second = hire_spot(where, placed.get(where, ()) + (first,)) if first is not None else None
            if saved is None:
                del HIRE_NEAR[where]
            else:
                HIRE_NEAR[where] = saved
            if second is not None:
                print(f"note: {room} has no free floor for its hire pads; they stand in {where}")
        for spare in PAD_SPARE.get(room, ()) if second is None else ():
            # Still none: in the first of the rooms named for it with floor to spare.
            where = spare
            first = hire_spot(where, placed.get(where, ()))
            second = hire_spot(where, placed.get(where, ()) + (first,)) if first is not None else None
            if second is not None:
                print(f"note: {room} has no free floor for its hire pads; they stand in {where}")
                break
        if second is None:
            sys.exit(f"no free floor for the hire pads of {room}")
        placed[where] = placed.get(where, ()) + (first, second)
        prev = ""
        for k, r in enumerate(sorted(by_room[room], key=lambda r: (r.get("UiSort", 0), r["ID"]))):
            x, z = (first, second)[k % 2]
            out.append({"Id": f"hire.{r['ID']}", "Guid": guid(f"HirePads/{r['ID']}"), "Staff": r["ID"], "Room": room,
                        "After": prev, "Pos": [r2(x), 0.0, r2(z)]})
            prev = r["ID"]
    return out


def main():
    rooms = json.load(open(ROOM_JSON, encoding="utf-8"))
    # A room the data gives away for nothing is open from the first start.
    start_unlocked = {r["ID"] for r in rooms if r["Price"] == 0}
    names = {r["ID"] for r in rooms}
    mine = {r[0] for r in ROOMS}
    if names != mine:
        sys.exit(f"rooms differ from Room.json: missing {sorted(names - mine)}, unknown {sorted(mine - names)}")
    doc = {
        "Version": 1,
        "Areas": areas_json(),
        "Rooms": rooms_json(start_unlocked),
        "Doors": doors_json(),
        "Barriers": barriers_json(),
        "Decor": street_decor(),
        "Points": points_json(),
        "Features": features_json(),
        "HirePads": hire_pads(),
    }
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8") as f:
        json.dump(doc, f, ensure_ascii=False, indent=1)
        f.write("\n")
    print(f"wrote {os.path.relpath(OUT, ROOT)}: {len(ROOMS)} rooms, {len(DOORS)} doors")


if __name__ == "__main__":
    main()
