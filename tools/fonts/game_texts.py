#!/usr/bin/python3
"""Prints every character the game can show: the texts of its data files, the string and char
literals of its sources, and a base set for typed or computed text. The glyph coverage test
scans the same way (tests/Capsules.Game.Tests/Fonts)."""
import pathlib
import re
import sys

DATA_PATTERNS = ("*.csv", "*.json", "*.txt")

BASE_RANGES = (
    (0x0020, 0x007E),  # ASCII
    (0x00A0, 0x00FF),  # Latin-1 punctuation and letters
    (0x2010, 0x203B),  # dashes, quotes, ellipsis, reference mark
    (0x2190, 0x2193),  # arrows
    (0x2460, 0x2473),  # circled numbers
    (0x25A0, 0x25CF),  # squares, triangles, circles
    (0x2605, 0x2606),  # stars
    (0x266A, 0x266A),  # note
    (0x3000, 0x303F),  # CJK punctuation
    (0x3041, 0x3096),  # hiragana
    (0x3099, 0x30FF),  # kana marks and katakana
    (0xFF01, 0xFF9F),  # full-width and half-width forms
)

# Comments are skipped; of a literal only its text matters, escapes decoded.
LITERAL = re.compile(
    r'//[^\n]*|/\*.*?\*/'
    r'|(?P<raw>"{3,})(?P<rawbody>.*?)(?P=raw)'
    r'|@"(?P<verbatim>(?:[^"]|"")*)"'
    r'|"(?P<regular>(?:[^"\\\n]|\\.)*)"'
    r"|'(?P<char>(?:[^'\\\n]|\\.)+)'",
    re.S)
ESCAPE = re.compile(r'\\(u[0-9A-Fa-f]{4}|U[0-9A-Fa-f]{8}|x[0-9A-Fa-f]{1,4}|.)', re.S)
SIMPLE_ESCAPES = {"n": "\n", "t": "\t", "r": "\r", "0": "\0", "a": "\a", "b": "\b", "f": "\f", "v": "\v", "e": "\x1b"}


def unescape(text):
    def one(m):
        e = m.group(1)
        if e[0] in "uUx":
            return chr(int(e[1:], 16))
        return SIMPLE_ESCAPES.get(e, e)
    return ESCAPE.sub(one, text)


def source_literals(code):
    for m in LITERAL.finditer(code):
        if m.group("rawbody") is not None:
            yield m.group("rawbody")
        elif m.group("verbatim") is not None:
            yield m.group("verbatim").replace('""', '"')
        elif m.group("regular") is not None:
            yield unescape(m.group("regular"))
        elif m.group("char") is not None:
            yield unescape(m.group("char"))


def shown(ch):
    return ord(ch) >= 0x20 and ord(ch) != 0x7F and not 0xD800 <= ord(ch) <= 0xDFFF


def game_characters(root):
    chars = set()
    for lo, hi in BASE_RANGES:
        chars.update(chr(c) for c in range(lo, hi + 1))
    for pattern in DATA_PATTERNS:
        for path in (root / "data").rglob(pattern):
            chars.update(path.read_text(encoding="utf-8-sig"))
    for path in (root / "src").rglob("*.cs"):
        if any(part in ("bin", "obj") for part in path.parts):
            continue
        for literal in source_literals(path.read_text(encoding="utf-8-sig")):
            chars.update(literal)
    return sorted(c for c in chars if shown(c))


if __name__ == "__main__":
    root = pathlib.Path(sys.argv[1] if len(sys.argv) > 1 else ".")
    sys.stdout.write("".join(game_characters(root)))
