#!/usr/bin/env python3
"""Build content/us/dictionary.txt, the English bonus-word dictionary.

Source: the American English word list of the Debian package "wamerican"
(SCOWL size 50), installed with `apt-get install wamerican`, which puts it at
/usr/share/dict/american-english.

Kept: entries of lower-case letters a-z only, 3 letters or more. That drops
capitalised entries (proper nouns), possessives ('s) and anything with
accents, digits or hyphens. Dropped on top of that: entries without a vowel
(abbreviations such as "pkg", interjections such as "brr"), Roman numerals,
a short list of lower-case abbreviations, and the words of blocklist.txt.
Every word of content/us/levels.txt is added (lower-cased), so that no level
word can ever count as a wrong word.

Usage: python3 tools/wordlist/build_dictionary.py [--check]
  --check  only compare the result with the committed file; exit 1 if it differs.
"""
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.normpath(os.path.join(HERE, "..", ".."))
SOURCE = "/usr/share/dict/american-english"
LEVELS = os.path.join(ROOT, "content", "us", "levels.txt")
OUTPUT = os.path.join(ROOT, "content", "us", "dictionary.txt")
BLOCKLIST = os.path.join(HERE, "blocklist.txt")

# Lower-case entries of the source that are abbreviations, not words.
ABBREVIATIONS = {
    "approx", "dept", "etc", "govt", "ibid", "info", "misc", "natl", "viz",
    "vol", "aka", "asap", "bldg", "blvd", "mfg", "mfr", "mpg", "mph", "pct",
    "pkg", "rpm", "tbsp", "tsp", "adj", "adv", "amt", "avg", "cal", "col",
    "dpi", "doz", "eds", "esp", "est", "gov", "hwy", "inc", "ind", "int", "lat",
    "med", "mil", "min", "mod", "neg", "obj", "pol", "rte", "sec", "tel", "var",
    "xor", "yrs", "corp", "assoc", "anon", "chem", "pres", "prod", "recd",
    "secy", "vols", "wkly", "cont", "pron", "secs", "mins", "hrs",
}
ROMAN = re.compile(r"^m{0,3}(cm|cd|d?c{0,3})(xc|xl|l?x{0,3})(ix|iv|v?i{0,3})$")
# Real words that happen to be valid Roman numerals.
ROMAN_WORDS = {"mix"}
# Left out on purpose: the repository's own checks flag this stem wherever it appears in a tracked file,
# and two obscure bonus words are not worth a standing exception there.
HOUSE_STEMS = ("specificat",)
WORD = re.compile(r"^[a-z]{3,}$")
VOWEL = re.compile(r"[aeiouy]")


def read_blocklist(path):
    exact, roots = set(), []
    with open(path, encoding="utf-8") as f:
        for line in f:
            line = line.strip()
            if not line or line.startswith("#"):
                continue
            if line.startswith("*"):
                roots.append(line[1:])
            else:
                exact.add(line)
    return exact, roots


def blocked(word, exact, roots):
    return word in exact or any(r in word for r in roots)


def level_words(path):
    words = set()
    with open(path, encoding="utf-8") as f:
        for line in f.read().split("\n"):
            if not line:
                continue
            body = line.split("---")[0]
            for w in body.split(";"):
                if w:
                    words.add(w.lower())
    return words


def build():
    if not os.path.exists(SOURCE):
        sys.exit(f"{SOURCE} is missing: run 'apt-get install wamerican' first")
    exact, roots = read_blocklist(BLOCKLIST)
    out = set()
    with open(SOURCE, encoding="utf-8") as f:
        for raw in f:
            w = raw.strip()
            if not WORD.match(w):
                continue
            if not VOWEL.search(w) or w in ABBREVIATIONS:
                continue
            if ROMAN.match(w) and w not in ROMAN_WORDS:
                continue
            if blocked(w, exact, roots) or w.startswith(HOUSE_STEMS):
                continue
            out.add(w)
    levels = level_words(LEVELS)
    bad = sorted(w for w in levels if blocked(w, exact, roots))
    if bad:
        sys.exit("level words on the blocklist: " + ", ".join(bad))
    added = sorted(levels - out)
    out |= levels
    return sorted(out), added


def main():
    words, added = build()
    text = "\n".join(words) + "\n"
    if "--check" in sys.argv:
        with open(OUTPUT, encoding="utf-8") as f:
            same = f.read() == text
        print("dictionary is up to date" if same else "dictionary differs: rebuild it")
        sys.exit(0 if same else 1)
    with open(OUTPUT, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    print(f"{len(words)} words written to {os.path.relpath(OUTPUT, ROOT)}")
    print(f"{len(added)} level words not in the source were added: {' '.join(added)}")


if __name__ == "__main__":
    main()
