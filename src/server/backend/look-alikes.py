#!/usr/bin/env python3
"""Writes look-alikes.txt, the skeleton by which LookAlikes tells names that read alike, from Unicode's confusables list.

usage: look-alikes.py CONFUSABLES [OUT] [--unicode VERSION]

CONFUSABLES is Unicode's confusables.txt (UTS #39), or the same pairs as one JSON object of source to prototype; a JSON file
states no version, so give it with --unicode. The first line of the table names the list's version and the look-alikes added
to it; then "S cp hex..." gives what a letter reads as, for each letter that a name's key may hold and that reads as
something else, and "B cp next" that a letter reads as the next one wherever that one follows it.

The list's skeleton maps each letter to a prototype, as drawn, case and all, while a key is case-folded and free of marks
(NameFolding, then LookAlikes drops the marks). So letters are joined as the list joins them, marks left out, and a letter that
a name may hold is joined with its capital too: "I" reads as "l", so "i" goes with "l"; "В" reads as "B", so "в" goes with
"b". Every letter of such a group reads as the plainest letter of it, or as the letters that one of them reads as ("m" as
"rn"). Digits other than 0 and 1 stay apart from letters: a name may well end in "6" and another in "b".

A letter that reads as two spellings at once, as "m" reads as "rn" and as "nn", makes the spellings one: their first letters
read alike in front of the rest. Only such a pair as "rn" and "nn" can be kept, where the letter that changes reads as the
very letter after it: "r" before "n" reads as "n", so the skeleton turns each "r" that stands before an "n" into one, from the
end of the name back, and "rn", "nn" and "m" all come out as "nn" however they are strung together.
"""
import argparse
import json
import re
import unicodedata

# The letters that a name may hold, now or when an older server stored it: the Latin letters that the game's font draws, which
# PlayerText takes, and the Cyrillic block, of which older servers took more than the Russian alphabet.
NAME_LETTERS = [
    (0x0030, 0x0039), (0x0041, 0x005A), (0x0061, 0x007A), (0x00C0, 0x017F), (0x01A0, 0x01A1), (0x01AF, 0x01B0),
    (0x01FA, 0x01FF), (0x0218, 0x021B), (0x1E80, 0x1E85), (0x1E9E, 0x1E9E), (0x1EA0, 0x1EF9), (0x0400, 0x04FF),
]
UNCONFUSED_DIGITS = set("23456789")
# Look-alikes that the list lacks. Three read as two letters, which it cannot hold since it maps one letter at a time: "d" and
# "w" stand beside its own "m" as "rn", so "aclmin" passes for "admin" and "vvolf" for "wolf", and "m" reads as "nn" too, so
# "nnoscow" passes for "moscow". The list has Cyrillic "п" as Greek "π", though in a name it stands among Latin letters as
# "n": "кеппу" passes for "kenny".
ALSO_ALIKE = {"d": "cl", "w": "vv", "п": "n", "m": "nn"}
UNSEEN = {"Mn", "Mc", "Me", "Cf"}


def read_confusables(path, version):
    with open(path, encoding="utf-8-sig") as source:
        text = source.read()
    if path.endswith(".json"):
        if not version:
            raise SystemExit("a JSON list states no version: give it with --unicode")
        return json.loads(text), version

    pairs = {}
    for line in text.splitlines():
        stated = re.match(r"#\s*Version:\s*(\S+)", line)
        if stated and not version:
            version = stated.group(1)
        fields = line.split("#", 1)[0].split(";")
        if len(fields) >= 2:
            pairs[letters(fields[0])] = letters(fields[1])
    if not version:
        raise SystemExit("the list states no version: give it with --unicode")
    return pairs, version


def letters(field):
    return "".join(chr(int(code, 16)) for code in field.split())


def folded(text):
    """What NameFolding.Key makes of a text."""
    return unicodedata.normalize("NFKD", unicodedata.normalize("NFKD", text).casefold())


def seen(text):
    """A text without the marks that a key drops."""
    return "".join(letter for letter in text if unicodedata.category(letter) not in UNSEEN)


def prototype(letter, pairs):
    """The list's skeleton of one letter, as drawn, less its marks."""
    return seen("".join(pairs.get(part, part) for part in unicodedata.normalize("NFD", letter)))


def order(letter):
    """Plain small Latin letters first, then digits, then the rest."""
    return not (letter.isascii() and letter.islower()), not letter.isdigit(), letter


class Groups:
    def __init__(self):
        self.parent = {}

    def find(self, letter):
        self.parent.setdefault(letter, letter)
        while self.parent[letter] != letter:
            self.parent[letter] = self.parent[self.parent[letter]]
            letter = self.parent[letter]
        return letter

    def join(self, one, other):
        self.parent[self.find(one)] = self.find(other)


def also_alike(pairs):
    """The list with the look-alikes it lacks: letters it leaves alone, letters read alike beside its own, and the rules by
    which a letter reads as the next one."""
    pairs, joins, rules = dict(pairs), [], []
    for letter, reads_as in ALSO_ALIKE.items():
        if letter not in pairs:
            pairs[letter] = reads_as
        elif len(reads_as) == 1:
            joins.append((letter, reads_as))
        else:
            rules.append(before_rule(pairs[letter], reads_as))
    return pairs, joins, rules


def before_rule(spelled, reads_as):
    """The letter that reads as the next one, from two spellings of one letter that differ only in that."""
    if len(spelled) != len(reads_as) or len(spelled) < 2 or spelled[1:] != reads_as[1:] or reads_as[0] != reads_as[1]:
        raise SystemExit(f"no skeleton holds both {spelled!r} and {reads_as!r}")
    return spelled[0], reads_as[1]


def skeleton(pairs, joins=()):
    """What each letter that a key may hold reads as.

    Only a letter that a name may hold is joined with its capital, since only a name's letters are case-folded: "г" joins "Г",
    whose prototype is Greek "Γ", but not the small gamma, which reads as "y".
    """
    name_letters = sorted({part for first, last in NAME_LETTERS for code in range(first, last + 1)
                           if unicodedata.category(chr(code))[0] in "LN" for part in seen(folded(chr(code)))})
    groups, spelled, done, waiting = Groups(), {}, set(), list(name_letters)
    while waiting:
        letter = waiting.pop()
        if letter in done:
            continue
        done.add(letter)
        groups.find(letter)
        capital = letter.upper()
        if letter in name_letters and len(capital) == 1 and capital != letter:
            groups.join(letter, capital)
            waiting.append(capital)
        for other in (alike for joined, alike in joins if joined == letter):
            groups.join(letter, other)
            waiting.append(other)
        reads_as = prototype(letter, pairs)
        if reads_as == letter or not reads_as or UNCONFUSED_DIGITS & set(reads_as + letter):
            continue
        if len(reads_as) == 1:
            groups.join(letter, reads_as)
        else:
            spelled[letter] = reads_as
        waiting.extend(reads_as)

    members = {}
    for letter in done:
        members.setdefault(groups.find(letter), []).append(letter)
    chosen = {root: min([letter for letter in group if letter in name_letters] or group, key=order)
              for root, group in members.items()}

    def reading(letter, outer=()):
        root = groups.find(letter)
        if root in outer:
            raise SystemExit(f"letters read as each other in a circle: {[chosen[other] for other in outer]}")
        spellings = [spelled[member] for member in sorted(members[root], key=order) if member in spelled]
        return "".join(reading(part, outer + (root,)) for part in spellings[0]) if spellings else chosen[root]

    return {letter: reading(letter) for letter in name_letters}


def ascii_or_code(text):
    """The table is ASCII, so its header names any other letter by its code."""
    return "".join(letter if letter.isascii() else f"U+{ord(letter):04X}" for letter in text)


def lines(pairs, version):
    yield f"# Unicode {version} confusables, and " + ", ".join(
        f"{ascii_or_code(letter)} as {ascii_or_code(reads_as)}" for letter, reads_as in ALSO_ALIKE.items())
    pairs, joins, rules = also_alike(pairs)
    readings = skeleton(pairs, joins)
    for letter, reads_as in readings.items():
        if reads_as != letter:
            yield f"S {ord(letter):04X} {' '.join(f'{ord(part):04X}' for part in reads_as)}"
    for letter, following in rules:
        if readings.get(letter) != letter or readings.get(following) != following:
            raise SystemExit(f"{letter!r} before {following!r} must be letters that read as themselves")
        yield f"B {ord(letter):04X} {ord(following):04X}"


if __name__ == "__main__":
    arguments = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    arguments.add_argument("confusables")
    arguments.add_argument("out", nargs="?", default="look-alikes.txt")
    arguments.add_argument("--unicode", help="the version of the list, where the file does not state it")
    given = arguments.parse_args()
    pairs, version = read_confusables(given.confusables, given.unicode)
    with open(given.out, "w", encoding="ascii", newline="\n") as table:
        table.writelines(line + "\n" for line in lines(pairs, version))
