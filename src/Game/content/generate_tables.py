#!/usr/bin/env python3
"""Writes the generated level and fish tables of Tidecast and prints a pacing estimate.

The committed .tsv files under tables/ are the source of truth for balance: this script only produces
the long, regular tables (hook capacity, line length, offline earning, fish, bosses) from a handful of design
numbers. Run it after changing the numbers below, then review the diff of the .tsv files:

    python3 src/Game/content/generate_tables.py           # rewrite the generated tables, print pacing
    python3 src/Game/content/generate_tables.py --check   # only print pacing from the committed tables

The hand-written tables (profile, maps, cash, claim timers, network, boats, global constants)
are read back for the pacing estimate, so it always reflects what ships. The estimate is arithmetic; the
balance simulator (src/Tidecast.Sim) plays the real game with these tables and measures the pacing.
"""

import math
import os
import random
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
TABLES = os.path.join(HERE, "tables")

# Design numbers ---------------------------------------------------------------------------------------

LINE_START, LINE_END = 30, 600          # metres; 10 m per purchase, the last map's maxDepth ends the chain
LINE_FIRST_PRICE, LINE_GROWTH = 100, 1.15

CAPACITY_START, CAPACITY_END = 3, 30
CAPACITY_FIRST_PRICE, CAPACITY_GROWTH = 40, 1.14

OFFLINE_FIRST_EARNING, OFFLINE_EARNING_GROWTH, OFFLINE_LEVELS = 10, 1.12, 50
OFFLINE_FIRST_PRICE, OFFLINE_PRICE_GROWTH = 60, 1.15

FISH_FIRST_PRICE = 6                    # the shallowest fish of the first map
FISH_PRICE_GROWTH_PER_10M = 1.04        # value of a fish by the depth of its band's middle (at 1.06 the
                                        # simulated players reached the last map after 1 h 45 min of play)
GOLD_MULTIPLIER = 3
UNLOCK_REWARD_MULTIPLIER = 2
FISH_COUNTS = (6, 5, 4)                 # per cast: the two shallowest species, the middle ones, the two deepest

MAPS = [
    # id, band top, band bottom (metres), species from shallow to deep. Each map's first band starts 10 m above
    # the line length that opens the map, so its first species bites on arrival.
    ("100", 3, 100, ["Yellow Tang", "Moorish Idol", "Butterflyfish", "Humuhumu", "Parrotfish", "Goatfish",
                     "Mahi-Mahi", "Ahi Tuna"]),
    ("101", 90, 200, ["Sardine", "Horse Mackerel", "Sea Bream", "Flying Fish", "Fugu", "Yellowtail",
                       "Bluefin Tuna", "Sunfish", "Oarfish"]),
    ("102", 190, 300, ["Clownfish", "Blue Groper", "Snapper", "Barramundi", "Leafy Seadragon", "Lionfish",
                       "Coral Trout", "Giant Trevally", "Wobbegong", "Black Marlin"]),
    ("103", 290, 400, ["Anthias", "Bannerfish", "Napoleon Wrasse", "Grouper", "Emperor Angelfish",
                       "Barracuda", "Unicornfish", "Stonefish", "Nile Perch", "Sailfish"]),
    ("104", 390, 500, ["Capelin", "Herring", "Atlantic Cod", "Haddock", "Lumpfish", "Arctic Char",
                       "Halibut", "Redfish", "Wolffish", "Lanternfish", "Arctic Skate"]),
    ("105", 490, 600, ["Glowfin", "Starfry", "Moon Carp", "Crystal Eel", "Rainbow Ray", "Ember Koi",
                       "Dream Puffer", "Thunder Pike", "Spirit Eel", "Phantom Angler", "Dragon Koi"]),
]
BOSSES = [
    # map id, name, taps, seconds before it flees, appearance chance range
    ("100", "Hammerhead", 10, 8.0, (0.08, 0.15)),
    ("101", "Giant Squid", 14, 8.0, (0.12, 0.25)),
    ("102", "Great White", 18, 9.0, (0.15, 0.3)),
    ("103", "Giant Moray", 22, 9.0, (0.15, 0.3)),
    ("104", "Greenland Shark", 26, 10.0, (0.15, 0.3)),
    ("105", "Kraken", 30, 10.0, (0.15, 0.3)),
]
BOSS_PRICE_MULTIPLIER = 15               # times the map's most valuable fish
DOLLAR_FISH_ID = "90000"


def fish_price(depth):
    return int(round(FISH_FIRST_PRICE * FISH_PRICE_GROWTH_PER_10M ** (depth / 10.0)))


# Generators -------------------------------------------------------------------------------------------

def write(name, header, rows):
    path = os.path.join(TABLES, name)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("# " + "\t".join(header) + "\n")
        for r in rows:
            f.write("\t".join(str(c) for c in r) + "\n")


def round_price(v):
    """Three significant figures: readable on the HUD and still within half a percent of the value."""
    v = int(v + 0.5)
    digits = len(str(v))
    if digits <= 3:
        return v
    step = 10 ** (digits - 3)
    return int(v / step + 0.5) * step


def price_chain(first, growth, count):
    """Each price from the one before it, so the step from level to level stays the steady growth factor."""
    prices = [first]
    while len(prices) < count:
        prices.append(round_price(prices[-1] * growth))
    return prices


def depth_rows():
    levels = list(range(LINE_START, LINE_END + 1, 10))
    prices = price_chain(LINE_FIRST_PRICE, LINE_GROWTH, len(levels) - 1) + [0]
    return [(d, d, prices[i], levels[i + 1] if i + 1 < len(levels) else -1) for i, d in enumerate(levels)]


def hook_rows():
    levels = list(range(CAPACITY_START, CAPACITY_END + 1))
    prices = price_chain(CAPACITY_FIRST_PRICE, CAPACITY_GROWTH, len(levels) - 1) + [0]
    return [(c, c, prices[i], c + 1 if c < CAPACITY_END else -1) for i, c in enumerate(levels)]


def offline_rows():
    earnings = []
    for k in range(OFFLINE_LEVELS):
        e = int(OFFLINE_FIRST_EARNING * OFFLINE_EARNING_GROWTH ** k + 0.5)
        if earnings and e <= earnings[-1]:
            e = earnings[-1] + 1
        earnings.append(e)
    prices = price_chain(OFFLINE_FIRST_PRICE, OFFLINE_PRICE_GROWTH, len(earnings) - 1) + [0]
    return [(e, e, prices[k], earnings[k + 1] if k + 1 < len(earnings) else -1) for k, e in enumerate(earnings)]


def fish_rows():
    rng = random.Random(20240611)
    rows = []
    for map_id, top, bottom, names in MAPS:
        n = len(names)
        step = (bottom - top) / n
        width = max(18, int(round(step * 2.2)))
        for i, name in enumerate(names):
            lo = int(round(top + i * step))
            hi = min(bottom, lo + width)
            normal = fish_price((lo + hi) / 2.0)
            gold = normal * GOLD_MULTIPLIER
            reward = round_price(normal * UNLOCK_REWARD_MULTIPLIER)
            gold_lo = 3 + (i % 3)
            count = FISH_COUNTS[0] if i < 2 else (FISH_COUNTS[1] if i < n - 2 else FISH_COUNTS[2])
            speed = 0.8 + 0.9 * i / max(1, n - 1) + rng.uniform(-0.1, 0.1)
            angle = rng.choice([-1, 1]) * rng.uniform(2, 12)
            crazy_speed = 3.0 + rng.uniform(0, 0.8)
            crazy_angle = rng.uniform(-4, 4)
            rotate = 75 + rng.uniform(-10, 10)
            rock = 12 + rng.uniform(-4, 4)
            rare = 2 if i == n - 1 else (1 if i >= n - 3 else 0)
            rows.append(("%s%02d" % (map_id, i + 1), name, map_id, "%.2f" % speed, "%.1f" % angle,
                         "%.2f" % crazy_speed, "%.1f" % crazy_angle, normal, gold, reward, lo,
                         "[%d,%d]" % (gold_lo, gold_lo + 5), "[%d,%d]" % (lo, hi), count, "%.1f" % rotate,
                         "%.1f" % rock, 0, rare, "fish_%s_%02d" % (map_id, i + 1)))
    # The dollar fish: its template uses this row's speed and angle; count 0 keeps it out of the normal spawn,
    # and the sprite "-1" keeps it out of the fish chart.
    rows.append((DOLLAR_FISH_ID, "Dollar Fish", "100", "2.20", "4.0", "3.50", "0.0", 0, 0, 0, 30, "[0,1]",
                 "[30,600]", 0, "75.0", "12.0", 0, 0, "-1"))
    return rows


def boss_rows(fish):
    rows = []
    for k, (map_id, name, blood, flee, chance) in enumerate(BOSSES):
        bottom = [b for i, _, b, _ in MAPS if i == map_id][0]
        top = bottom - 100
        best = max(int(f[7]) for f in fish if f[2] == map_id)
        lo = max(40, top + 30)
        rows.append((k + 1, map_id, name, blood, round_price(best * BOSS_PRICE_MULTIPLIER), "%.1f" % flee,
                     "[%d,%d]" % (lo, bottom - 5), "[%s,%s]" % chance, 0))
    return rows


def generate():
    write("15_depth.tsv", ["id", "depth", "price", "nextId"], depth_rows())
    write("05_hook.tsv", ["id", "capacity", "price", "nextId"], hook_rows())
    write("09_offline.tsv", ["id", "earning", "price", "nextId"], offline_rows())
    fish = fish_rows()
    write("08_fish.tsv", ["id", "name", "mapId", "speed", "angle", "crazySpeed", "crazyAngle", "normalPrice",
                          "goldPrice", "unlockReward", "goldFishUnlockDepth", "goldFishPercentRange",
                          "depthRange", "count", "catchedRotateAngle", "catchedRockAngle", "unlock", "rare",
                          "sprite"], fish)
    write("13_boss.tsv", ["id", "mapId", "name", "blood", "price", "fleeTime", "deepRange", "appareChanceRange",
                          "unlock"], boss_rows(fish))


# Pacing estimate --------------------------------------------------------------------------------------

def read(name):
    rows = []
    with open(os.path.join(TABLES, name), encoding="utf-8") as f:
        for line in f:
            line = line.strip()
            if not line or line.startswith("#"):
                continue
            rows.append(line.split("\t"))
    return rows


def arr(cell):
    return [float(x) for x in cell.strip("[]").split(",")]


def simulate(catch_share=0.35, verbose=True):
    """A steady player: casts whenever a hook is in hand, buys the cheapest affordable line or capacity
    level after every cast, moves to each map as soon as it opens, never watches an ad."""
    g = read("16_global.tsv")[0]
    gc = dict(catched_gold=int(g[1]), gold_count=int(g[2]), gold_band=arr(g[3]), fish_space=float(g[7]),
              drop=float(g[9]), drop_min=float(g[11]), slop=float(g[12]), fishing=float(g[13]),
              rise=float(g[14]), rise_acc=float(g[15]), max_hooks=int(g[17]), hook_add=int(g[18]),
              profit_coin=int(g[19]), profit_period=int(g[20]))
    timer = [r for r in read("10_claim_timer.tsv") if r[1] == "Hook"][0]
    hook_period = int(timer[2])
    prof = read("04_profile.tsv")[0]
    maps = [dict(id=r[0], name=r[1], max=int(r[2]), extra=float(r[3]), start=int(r[4])) for r in read("06_map.tsv")]
    deep = {r[0]: (int(r[2]), r[3]) for r in read("15_depth.tsv")}
    hook = {r[0]: (int(r[2]), r[3]) for r in read("05_hook.tsv")}
    bosses = {r[1]: dict(price=int(r[4]), blood=int(r[3]), deep=arr(r[6]), chance=arr(r[7])) for r in read("13_boss.tsv")}
    fish = []
    for r in read("08_fish.tsv"):
        if int(r[13]) == 0:
            continue
        lo, hi = arr(r[12])
        gl, gh = arr(r[11])
        p_gold = ((gl + gh - 1) / 2.0) / 100.0
        fish.append(dict(id=r[0], map=r[2], normal=int(r[7]), gold=int(r[8]), reward=int(r[9]), lo=lo, hi=hi,
                         count=int(r[13]), p_gold=p_gold))

    coin, depth, cap = int(prof[2]), int(prof[5]), int(prof[6])
    hooks = int(prof[8])
    map_index = 0
    t = 0.0
    next_refill = None
    profit_t = 0.0
    gold_counter = 0.0
    unlocked = set()
    casts = 0
    milestones = []
    while map_index < len(maps) - 1 or depth < maps[-1]["max"]:
        m = maps[map_index]
        # hooks
        if hooks <= 0:
            t = next_refill
            hooks += gc["hook_add"]
            next_refill = t + hook_period
        if hooks == gc["max_hooks"]:
            next_refill = t + hook_period
        hooks -= 1
        casts += 1
        reach = min(depth, m["max"])
        bottom = reach - gc["fish_space"] + 0.5
        # the rising hook takes the deepest fish first
        caught, value, x, golden = 0.0, 0.0, bottom, 0.0
        best = None
        while x > gc["slop"] and caught < cap:
            for f in fish:
                if f["lo"] < depth and f["lo"] <= x < f["hi"]:
                    n = catch_share * f["count"] / (f["hi"] - f["lo"]) * 0.5
                    n = min(n, cap - caught)
                    if n <= 0:
                        continue
                    caught += n
                    value += n * (f["normal"] * (1 - f["p_gold"]) + f["gold"] * f["p_gold"])
                    golden += n * f["p_gold"]
                    if best is None:
                        best = f
                    if f["id"] not in unlocked:
                        unlocked.add(f["id"])
                        coin += f["reward"]
            x -= 0.5
        rise_len = bottom - x
        tally = value
        gold_counter += golden
        extra_time = 0.0
        if gold_counter >= gc["catched_gold"] and best is not None:
            gold_counter = 0
            band = gc["gold_band"][1] - gc["gold_band"][0]
            tally += gc["gold_count"] * catch_share * 1.2 * best["gold"]
            extra_time += band / gc["fishing"] + 1
        b = bosses[m["id"]]
        if b["deep"][0] < depth:
            p = (b["chance"][0] + b["chance"][1]) / 2 * 0.8
            tally += p * b["price"]
            extra_time += p * 12
        coin += int(tally * (1 + m["extra"]))
        drop_speed = gc["drop"] * (1 + 0.5 * (int(m["id"]) - 100))
        pull = x / gc["rise"] + gc["rise"] / gc["rise_acc"] / 2
        cast_time = (1.2 + reach / drop_speed + 0.6 + rise_len / (gc["fishing"] * 0.85) + pull + 1.5
                     + 0.1 * caught + 1.1 + 2.0 + 1.0 + extra_time)
        t += cast_time
        # refill hooks during the cast
        while next_refill is not None and t >= next_refill and hooks < gc["max_hooks"]:
            hooks = min(gc["max_hooks"], hooks + gc["hook_add"])
            next_refill += hook_period
        while t - profit_t >= gc["profit_period"]:
            profit_t += gc["profit_period"]
            coin += gc["profit_coin"] * gc["profit_period"]
        if casts <= 3 and verbose:
            print("  cast %d: %.1f fish, %d coins in hand, %.0f s" % (casts, caught, coin, cast_time))
        # spend
        while True:
            options = []
            dp, dn = deep[str(depth)]
            if dn != "-1" and depth < m["max"]:
                options.append((dp, "line"))
            hp, hn = hook[str(cap)]
            if hn != "-1":
                options.append((hp, "cap"))
            options = [o for o in options if o[0] <= coin]
            if not options:
                break
            price, kind = min(options)
            coin -= price
            if kind == "line":
                depth += 10
            else:
                cap += 1
            if casts <= 3 and verbose:
                print("    bought %s for %d" % (kind, price))
        if map_index + 1 < len(maps) and depth >= maps[map_index + 1]["start"]:
            map_index += 1
            milestones.append((maps[map_index]["name"], t, casts, depth, cap))
    milestones.append(("line complete", t, casts, depth, cap))
    if verbose:
        print("  %-14s %8s %6s %6s %5s" % ("milestone", "minutes", "casts", "line", "cap"))
        for name, tt, c, d, cp in milestones:
            print("  %-14s %8.1f %6d %6d %5d" % (name, tt / 60, c, d, cp))
    return milestones


def main():
    if "--check" not in sys.argv:
        generate()
        print("wrote 05_hook.tsv, 08_fish.tsv, 09_offline.tsv, 13_boss.tsv, 15_depth.tsv")
    for share in (0.25, 0.35, 0.5):
        print("pacing with %.0f%% of the reachable fish caught:" % (share * 100))
        simulate(share)


if __name__ == "__main__":
    main()
