#!/usr/bin/env python3
"""Copies the kerning of the Latin fonts from their GPOS rules into a plain kern table, which the engine reads.

Run it after replacing one of the fonts. It needs fontTools (Debian: python3-fonttools).
"""
from itertools import product
from pathlib import Path

from fontTools.ttLib import TTFont, newTable
from fontTools.ttLib.tables._k_e_r_n import KernTable_format_0

CHARACTERS = [*range(0x20, 0x7F), *map(ord, "‘’“”…–—×")]


def kerning_lookups(font):
    """Those that apply to Latin text."""
    rules = font["GPOS"].table
    system = next(one for one in rules.ScriptList.ScriptRecord if one.ScriptTag == "latn").Script.DefaultLangSys
    features = [rules.FeatureList.FeatureRecord[index] for index in system.FeatureIndex]
    indices = {i for feature in features if feature.FeatureTag == "kern" for i in feature.Feature.LookupListIndex}
    return [rules.LookupList.Lookup[index] for index in indices]


def adjustment(lookup, left, right):
    """The first subtable that knows a pair decides."""
    for table in lookup.SubTable:
        if left not in table.Coverage.glyphs:
            continue
        if table.Format == 1:
            records = table.PairSet[table.Coverage.glyphs.index(left)].PairValueRecord
            record = next((record for record in records if record.SecondGlyph == right), None)
        else:
            row = table.Class1Record[table.ClassDef1.classDefs.get(left, 0)]
            record = row.Class2Record[table.ClassDef2.classDefs.get(right, 0)]
        if record:
            return getattr(record.Value1, "XAdvance", 0)
    return 0


def bake(path):
    font = TTFont(path, recalcTimestamp=False)
    names = font.getBestCmap()
    glyphs = [names[character] for character in CHARACTERS if character in names]
    lookups = kerning_lookups(font)
    pairs = {pair: sum(adjustment(lookup, *pair) for lookup in lookups) for pair in product(glyphs, glyphs)}

    table = KernTable_format_0()
    table.coverage, table.tupleIndex = 1, None
    table.kernTable = {pair: value for pair, value in pairs.items() if value}
    font["kern"] = newTable("kern")
    font["kern"].version, font["kern"].kernTables = 0, [table]
    font.save(path)
    print(f"{path.name}: {len(table.kernTable)} pairs")


for file in sorted((Path(__file__).parent.parent / "assets/fonts").glob("Fredoka-*.ttf")):
    bake(file)
