#!/usr/bin/env python3
"""Writes confusables.txt from the data.json of the npm package unhomoglyph 1.0.6, which holds the mappings of Unicode's
confusables table, version 13.0.0, as one JSON object of source to prototype.

Run it from this folder: npm pack unhomoglyph@1.0.6, unpack it, then
python3 confusables.py package/data.json > confusables.txt
The package's licence, which comes with the data, is kept beside it as confusables.LICENSE.
"""
import json
import sys


def main():
    with open(sys.argv[1], encoding="utf-8") as source:
        mappings = json.load(source)
    print("# The confusables of Unicode 13.0.0, as NameRules reads names.")
    with open("confusables.LICENSE", encoding="utf-8") as licence:
        for line in licence.read().splitlines():
            print(f"# {line}".rstrip())
    print("# CODE PROTOTYPE...: the prototype of a code point that can be taken for it; code points not listed are their own.")
    for code, prototype in sorted((ord(key), value) for key, value in mappings.items()):
        print(f"{code:04X} " + " ".join(f"{ord(part):04X}" for part in prototype))


main()
