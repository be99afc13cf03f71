#!/usr/bin/env python3
"""Writes name-folding.txt, the tables by which NameFolding composes and compares names, from the Unicode data of this Python.

Lines: "D cp hex..." a code point's full compatibility decomposition, "K cp hex..." its full canonical decomposition,
"P first second composite" a pair that canonical composition joins, "C cp class" a canonical combining class other than 0,
"F cp hex..." a code point's full case folding. Hangul syllables are left out: their decomposition and composition are computed.
"""
import sys
import unicodedata


def hexes(text):
    return " ".join(f"{ord(letter):04X}" for letter in text)


def composed_pair(letter):
    mapping = unicodedata.decomposition(letter).split()
    if len(mapping) != 2 or mapping[0].startswith("<"):
        return None
    pair = "".join(chr(int(code, 16)) for code in mapping)
    return pair if unicodedata.normalize("NFC", pair) == letter else None


def lines():
    yield f"# Unicode {unicodedata.unidata_version}"
    for code in range(0x110000):
        if 0xD800 <= code <= 0xDFFF or 0xAC00 <= code <= 0xD7A3:
            continue
        letter = chr(code)
        decomposed = unicodedata.normalize("NFKD", letter)
        if decomposed != letter:
            yield f"D {code:04X} {hexes(decomposed)}"
        canonical = unicodedata.normalize("NFD", letter)
        if canonical != letter:
            yield f"K {code:04X} {hexes(canonical)}"
        pair = composed_pair(letter)
        if pair:
            yield f"P {hexes(pair)} {code:04X}"
        if unicodedata.combining(letter):
            yield f"C {code:04X} {unicodedata.combining(letter)}"
        folded = letter.casefold()
        if folded != letter:
            yield f"F {code:04X} {hexes(folded)}"


if __name__ == "__main__":
    with open(sys.argv[1] if len(sys.argv) > 1 else "name-folding.txt", "w", encoding="ascii", newline="\n") as table:
        table.writelines(line + "\n" for line in lines())
