#!/usr/bin/env python3
"""Check a tutorial board, content/<code>/guide.json.

The board must be a stored board document (members in their fixed order),
every cell either a letter labelled (no, l) with the l-th letter of word no,
or the empty cell ("\\u0000", -1, -1); each label of each word exactly once;
letters settled by gravity; the language's guide word a straight run at
once, numbered with the language's guide word index; its words the words of
level 1, numbered alike; and the whole board solvable by finding words as
straight runs, with gravity after each, once the guide word is found first.
The language, and so the guide word and its index, is the name of the folder.

Usage: python3 tools/wordlist/check_guide.py [content/<code>/guide.json] [levels.txt]
"""
import json
import os
import sys

import languages

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, "..", "..", "content", "us"))
MEMBERS = ["data", "dataWidth", "dataHeight", "wordsCount", "words", "points",
           "start", "end", "wordDatas", "level", "crossPoint", "countLenth"]
STEPS = [(0, -1), (0, 1), (-1, 0), (1, 0)]  # left, right, up, down


def runs(grid, word):
    """Every straight run spelling word, as a list of cells in reading order."""
    h, w = len(grid), len(grid[0])
    found = []
    for i in range(h):
        for j in range(w):
            for di, dj in STEPS:
                cells = [(i + k * di, j + k * dj) for k in range(len(word))]
                if all(0 <= a < h and 0 <= b < w and grid[a][b] == word[k]
                       for k, (a, b) in enumerate(cells)):
                    found.append(cells)
    return found


def settle(grid):
    h, w = len(grid), len(grid[0])
    cols = []
    for j in range(w):
        letters = [grid[i][j] for i in range(h) if grid[i][j]]
        cols.append([""] * (h - len(letters)) + letters)
    # empty columns inside the block close up, the left part sliding right
    occupied = [j for j in range(w) if cols[j][h - 1]]
    if occupied:
        inner = [cols[j] for j in range(occupied[0], occupied[-1] + 1) if cols[j][h - 1]]
        gaps = (occupied[-1] - occupied[0] + 1) - len(inner)
        cols = cols[:occupied[0]] + [[""] * h] * gaps + inner + cols[occupied[-1] + 1:]
    return [[cols[j][i] for j in range(w)] for i in range(h)]


def key(grid):
    return tuple(tuple(r) for r in grid)


def solvable(grid, words, seen):
    if not words:
        return all(not c for r in grid for c in r)
    k = (key(grid), tuple(sorted(words)))
    if k in seen:
        return seen[k]
    seen[k] = False
    for n, word in enumerate(words):
        for cells in runs(grid, word):
            g = [row[:] for row in grid]
            for a, b in cells:
                g[a][b] = ""
            if solvable(settle(g), words[:n] + words[n + 1:], seen):
                seen[k] = True
                return True
    return False


def main():
    guide = sys.argv[1] if len(sys.argv) > 1 else os.path.join(CONTENT, "guide.json")
    levels = sys.argv[2] if len(sys.argv) > 2 else os.path.join(os.path.dirname(guide), "levels.txt")
    guide_word, guide_no = languages.guide(languages.code_of(guide))
    errors = check(guide, levels, guide_word, guide_no)
    for e in errors:
        print("ERROR " + e)
    print(f"{len(errors)} errors")
    sys.exit(1 if errors else 0)


def check(guide, levels, guide_word, guide_no, show=True):
    """The errors of a tutorial board; with show, the grid and its findable words are printed."""
    errors = []
    with open(guide, encoding="utf-8") as f:
        doc = json.load(f, object_pairs_hook=lambda pairs: pairs)
    names = [k for k, _ in doc]
    if names != MEMBERS:
        errors.append(f"members {names}, expected {MEMBERS}")
    d = {k: v for k, v in doc}
    h, w = d["dataHeight"], d["dataWidth"]
    data = d["data"]
    words = [dict(x) for x in d["words"]]
    counts = [dict(x) for x in d["wordsCount"]]
    if words != counts:
        errors.append("wordsCount differs from words")
    text = {x["no"]: x["word"] for x in words}
    if sorted(text) != list(range(len(words))):
        errors.append("words are not numbered 0..n-1")
    if text.get(guide_no) != guide_word:
        errors.append(f"word {guide_no} is {text.get(guide_no)!r}, not the guide word {guide_word}")
    if len(data) != h or any(len(r) != w for r in data):
        errors.append("data does not match dataWidth x dataHeight")
    grid = [[""] * w for _ in range(h)]
    labels = {}
    for i, row in enumerate(data):
        for j, cell in enumerate(row):
            cell = dict(cell)
            if list(cell) != ["c", "no", "l"]:
                errors.append(f"cell ({i},{j}) members {list(cell)}")
            c, no, l = cell["c"], cell["no"], cell["l"]
            if c == "\u0000":
                if (no, l) != (-1, -1):
                    errors.append(f"empty cell ({i},{j}) labelled ({no},{l})")
                continue
            if len(c) != 1 or no not in text or not 0 <= l < len(text[no]) or text[no][l] != c:
                errors.append(f"cell ({i},{j}) {c!r} labelled ({no},{l}) does not match its word")
            if (no, l) in labels:
                errors.append(f"label ({no},{l}) at {labels[(no, l)]} and ({i},{j})")
            labels[(no, l)] = (i, j)
            grid[i][j] = c
    for no, word in text.items():
        for l in range(len(word)):
            if (no, l) not in labels:
                errors.append(f"letter {l} of {word} is missing")
    if settle(grid) != grid:
        errors.append("letters are not settled by gravity")
    wd = d["wordDatas"]
    if wd is not None:
        for no, word in text.items():
            pts = [(dict(p)["i"], dict(p)["j"]) for p in wd[no]]
            if pts != [labels.get((no, l)) for l in range(len(word))]:
                errors.append(f"wordDatas of {word} do not match its cells")
    if d["points"] != [] or d["start"] is not None or d["end"] is not None:
        errors.append("the board must have no selection")
    with open(levels, encoding="utf-8") as f:
        first = f.readline().rstrip("\n").split("---")[0].split(";")
    if first != [text[n] for n in range(len(text))]:
        errors.append(f"level 1 is {first}, the board's words are {[text[n] for n in sorted(text)]}")
    order = sorted(range(len(first)), key=lambda k: len(first[k]))
    if [len(first[k]) for k in order] != [len(x) for x in first]:
        errors.append("level 1 must list its words shortest first, so sorting keeps their numbers")

    guide_runs = runs(grid, guide_word)
    findable = [x for x in text.values() if runs(grid, x)]
    if not guide_runs:
        errors.append(f"{guide_word} is not a straight run")
    else:
        rest = [x for n, x in sorted(text.items()) if n != guide_no]
        ok = False
        for cells in guide_runs:
            g = [row[:] for row in grid]
            for a, b in cells:
                g[a][b] = ""
            if solvable(settle(g), rest, {}):
                ok = True
        if not ok:
            errors.append(f"the board cannot be cleared after {guide_word}")
    if show:
        for r in grid:
            print(" ".join(c or "." for c in r))
        print(f"findable at the start: {', '.join(findable) or 'none'}")
    return errors


if __name__ == "__main__":
    main()
