"""The content languages as the game and the content tool know them.

The letters of each language are read from tools/Trelva.ContentTool/Alphabets.cs and the guide words from
src/Trelva.Game/content/LanguageTable.cs, so the scripts and the game can never disagree about them.

Lower-casing (lower()) is the rule the bonus check uses: Unicode lower case letter by letter, except that
Turkish and Azerbaijani lower I to dotless ı and İ to i, and a Greek Σ at the end of a word becomes ς.
"""
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
CONTENT = os.path.join(ROOT, "content")
ALPHABETS = os.path.join(ROOT, "tools", "Trelva.ContentTool", "Alphabets.cs")
TABLE = os.path.join(ROOT, "src", "Trelva.Game", "content", "LanguageTable.cs")
ENGLISH = "us"

# Levels each language ships at least: English and the large languages more, the others 150.
MIN_LEVELS = {ENGLISH: 600}
for _code in ("de", "fr", "es", "it", "pt", "nl", "ru", "pl", "tr", "sv"):
    MIN_LEVELS[_code] = 300
DEFAULT_MIN_LEVELS = 150


def _read(path):
    with open(path, encoding="utf-8") as f:
        return f.read()


def _alphabets():
    text = _read(ALPHABETS)
    latin = re.search(r'Latin = "([^"]*)"', text).group(1)
    table = {}
    for key, value in re.findall(r'\["(\w+)"\] = ([^,]+),', text):
        letters = "".join(latin if part.strip() == "Latin" else part.strip().strip('"') for part in value.split("+"))
        table[key] = letters
    english = re.search(r"\[LanguageTable\.English\] = ([^,]+),", text).group(1)
    table[ENGLISH] = latin if english.strip() == "Latin" else english.strip().strip('"')
    return table


def _guides():
    table = {}
    for code, word, index in re.findall(r'new\("(\w+)", \[[^\]]*\], [^,]+, "([^"]*)", (\d+), \d+\)', _read(TABLE)):
        table[code] = (word, int(index))
    table[ENGLISH] = re.search(r'new\(English, \[\], null, "([^"]*)", (\d+), \d+\)', _read(TABLE)).groups()
    table[ENGLISH] = (table[ENGLISH][0], int(table[ENGLISH][1]))
    return table


UPPER = _alphabets()
GUIDE = _guides()


def upper_letters(code):
    return UPPER[code]


def lower(code, word):
    """The word as the bonus check looks it up in the dictionary."""
    out = []
    for c in word:
        if code in ("tr", "az") and c == "I":
            out.append("ı")
        elif code in ("tr", "az") and c == "İ":
            out.append("i")
        else:
            out.append(c.lower())
    text = "".join(out)
    if code == "el" and text.endswith("σ"):
        text = text[:-1] + "ς"
    return text


def lower_letters(code):
    letters = "".join(lower(code, c) for c in UPPER[code])
    return letters + ("ς" if code == "el" else "")


def guide(code):
    """(guide word, guide word index) of the tutorial."""
    return GUIDE[code]


def min_levels(code):
    return MIN_LEVELS.get(code, DEFAULT_MIN_LEVELS)


def folder(code):
    return os.path.join(CONTENT, code)


def code_of(path):
    """The language code of a file inside content/<code>/."""
    return os.path.basename(os.path.dirname(os.path.abspath(path)))


def shipped():
    """The codes that have a folder in content/, in order."""
    return sorted(c for c in os.listdir(CONTENT) if os.path.isdir(os.path.join(CONTENT, c)))


def level_lines(path):
    """(line number, words, title) of each non-empty line of a level file."""
    with open(path, encoding="utf-8") as f:
        text = f.read()
    for n, line in enumerate(text.split("\n"), 1):
        if not line:
            continue
        body, _, title = line.partition("---")
        yield n, [w for w in body.split(";") if w], title


def level_words(code, path=None):
    """Every level word, lower-cased by the bonus check's rule."""
    path = path or os.path.join(folder(code), "levels.txt")
    return {lower(code, w) for _, words, _ in level_lines(path) for w in words}


if __name__ == "__main__":
    for c in sorted(UPPER):
        print(c, GUIDE.get(c), UPPER[c], file=sys.stdout)
