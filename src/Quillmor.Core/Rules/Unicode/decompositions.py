#!/usr/bin/env python3
"""Writes decompositions.txt from the Unicode Character Database that this Python carries.

Run it from this folder: python3 decompositions.py > decompositions.txt
"""
import unicodedata


def main():
    print(f"# The Unicode Character Database {unicodedata.unidata_version}, as NameRules reads names.")
    print("# CODE MAPPING...: the full compatibility decomposition of the code point (Hangul syllables, left out, decompose by rule).")
    print("# CODE :CLASS: the canonical combining class of a code point whose class is not 0.")
    for code in range(0x110000):
        if 0xD800 <= code <= 0xDFFF or 0xAC00 <= code <= 0xD7A3:
            continue
        char = chr(code)
        decomposed = unicodedata.normalize("NFKD", char)
        if decomposed != char:
            print(f"{code:04X} " + " ".join(f"{ord(part):04X}" for part in decomposed))
        if unicodedata.combining(char):
            print(f"{code:04X} :{unicodedata.combining(char)}")


main()
