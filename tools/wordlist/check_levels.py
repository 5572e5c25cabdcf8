#!/usr/bin/env python3
"""Check a level file, content/<code>/levels.txt, and print its difficulty statistics.

Checks every line: the form WORD1;WORD2---TITLE, line feed only, no empty
lines, words in the language's upper-case letters, no word twice in a line, a
short upper-case title, and the word counts, word lengths and total letters
allowed for the level's range. A title that recurs must come with a different
word set. The language is the name of the file's folder; its tutorial word may
be longer than the first range allows, since the tutorial board is drawn by hand.

Usage: python3 tools/wordlist/check_levels.py [content/<code>/levels.txt]   (exit 1 on any error)
"""
import os
import re
import sys
from collections import defaultdict

import languages

HERE = os.path.dirname(os.path.abspath(__file__))
DEFAULT = os.path.normpath(os.path.join(HERE, "..", "..", "content", "us", "levels.txt"))

# (first level, last level, min words, max words, min length, max length, min T, max T)
RANGES = [
    (1, 10, 3, 4, 3, 5, 9, 20),
    (11, 50, 4, 7, 3, 7, 14, 40),
    (51, 200, 5, 10, 3, 8, 26, 56),
    (201, 400, 7, 11, 3, 9, 44, 70),
    (401, 10**9, 8, 12, 3, 10, 54, 80),
]
# A shuffle lays the remaining words out again inside the level's grid; with two
# or more words of 9 or 10 letters left, it seldom finds a layout that keeps the
# block's shape, so a level holds at most one such long word.
LONG_WORD = 9
MAX_LONG_WORDS = 1


def range_of(n):
    for r in RANGES:
        if r[0] <= n <= r[1]:
            return r
    raise ValueError(n)


def main():
    path = sys.argv[1] if len(sys.argv) > 1 else DEFAULT
    code = languages.code_of(path)
    if code not in languages.UPPER:
        sys.exit(f"{path}: the folder name {code!r} is not a language code")
    letters = re.escape(languages.upper_letters(code))
    word_re = re.compile(f"^[{letters}]+$")
    title_re = re.compile(f"^[{letters}]+( [{letters}]+){{0,2}}$")
    guide_word = languages.guide(code)[0]
    min_levels = languages.min_levels(code)
    with open(path, "rb") as f:
        raw = f.read()
    errors = []
    if b"\r" in raw:
        errors.append("carriage return found: use line feed only")
    text = raw.decode("utf-8")
    if not text.endswith("\n"):
        errors.append("the file does not end with a line feed")
    lines = text.split("\n")
    if lines and lines[-1] == "":
        lines.pop()
    levels = []
    by_title = defaultdict(list)
    for n, line in enumerate(lines, 1):
        where = f"line {n}"
        if not line:
            errors.append(f"{where}: empty line")
            continue
        parts = line.split("---")
        if len(parts) != 2:
            errors.append(f"{where}: expected exactly one '---'")
            continue
        body, title = parts
        if not title_re.match(title):
            errors.append(f"{where}: bad title {title!r}")
        words = body.split(";")
        if any(w == "" for w in words):
            errors.append(f"{where}: empty word (stray ';')")
            words = [w for w in words if w]
        for w in words:
            if not word_re.match(w):
                errors.append(f"{where}: word {w!r} is not in the upper-case letters of {code!r}")
        if len(set(words)) != len(words):
            dup = sorted({w for w in words if words.count(w) > 1})
            errors.append(f"{where}: repeated word {', '.join(dup)}")
        lo, hi, wmin, wmax, lmin, lmax, tmin, tmax = range_of(n)
        if not wmin <= len(words) <= wmax:
            errors.append(f"{where}: {len(words)} words, range {lo}-{hi} wants {wmin}-{wmax}")
        # Level 1 is the tutorial board: its words are listed shortest first, so the words after a long guide word
        # (Malay KUCING is word 1 of 3) may be as long as the guide word.
        for w in words:
            if not lmin <= len(w) <= lmax and not (n == 1 and lmin <= len(w) <= len(guide_word)):
                errors.append(f"{where}: {w} has {len(w)} letters, range {lo}-{hi} wants {lmin}-{lmax}")
        long_words = [w for w in words if len(w) >= LONG_WORD]
        if len(long_words) > MAX_LONG_WORDS:
            errors.append(f"{where}: {len(long_words)} words of {LONG_WORD}+ letters "
                          f"({', '.join(long_words)}), at most {MAX_LONG_WORDS}")
        t = sum(len(w) for w in words)
        if not tmin <= t <= tmax:
            errors.append(f"{where}: {t} letters in all, range {lo}-{hi} wants {tmin}-{tmax}")
        for earlier in by_title[title]:
            if set(levels[earlier - 1][0]) == set(words):
                errors.append(f"{where}: same words as line {earlier} under the title {title}")
        by_title[title].append(n)
        levels.append((words, title))

    if len(levels) < min_levels:
        errors.append(f"{len(levels)} levels, at least {min_levels} wanted")

    print(f"levels: {len(levels)}   titles: {len(by_title)} different, "
          f"{sum(1 for v in by_title.values() if len(v) > 1)} recur")
    print(f"{'levels':>10} {'count':>6} {'words/level':>18} {'letters/level':>18} {'avg word':>9}")
    for lo, hi, *_ in RANGES:
        chunk = levels[lo - 1:hi]
        if not chunk:
            continue
        wc = [len(w) for w, _ in chunk]
        tc = [sum(map(len, w)) for w, _ in chunk]
        avg = sum(tc) / sum(wc)
        label = f"{lo}-{lo + len(chunk) - 1}" if hi > 10**8 else f"{lo}-{hi}"
        print(f"{label:>10} {len(chunk):>6} "
              f"{min(wc):>4}-{max(wc):<3} avg {sum(wc)/len(wc):5.2f} "
              f"{min(tc):>4}-{max(tc):<3} avg {sum(tc)/len(tc):5.1f} {avg:9.2f}")
    most = sorted(by_title.items(), key=lambda kv: -len(kv[1]))[:8]
    print("most frequent titles: " + ", ".join(f"{t} x{len(v)}" for t, v in most))
    for e in errors:
        print("ERROR " + e)
    print(f"{len(errors)} errors")
    sys.exit(1 if errors else 0)


if __name__ == "__main__":
    main()
