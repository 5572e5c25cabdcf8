#!/usr/bin/env python3
"""Build a tutorial board, content/<code>/guide.json, from the words of level 1.

The board is made backwards: starting from an empty grid, the words are put in
one by one in the reverse of the order in which the player finds them, each as
a straight run that pushes the letters above it up, so that finding it later
lets them fall back. The guide word goes in last: it is the one straight run on
the board at the start, and once it is found the rest can be cleared. Of many
seeded tries the board on which the fewest other words are findable at the
start, and then the lowest one, is kept; it is checked with check_guide.py's
rules before it is written.

Usage: python3 tools/wordlist/build_guide.py CODE [--check]
  --check  only build and compare with the committed file; exit 1 if it differs.
"""
import os
import random
import sys

import check_guide
import languages

WIDTH = 8
HEIGHT = 8
TRIES = 4000
EMPTY = "\u0000"


def insert(grid, word, no, horizontal, row, col):
    """The grid with word put in as a run at (row, col), and its labels; None when it cannot stand there."""
    h, w = len(grid), len(grid[0])
    g = [r[:] for r in grid]
    cells = []
    if horizontal:
        if col + len(word) > w:
            return None
        for k, ch in enumerate(word):
            j = col + k
            column = [g[i][j] for i in range(h)]
            if column[0] is not None:
                return None
            above = column[1:row + 1]
            column[:row] = above
            column[row] = (ch, no, k)
            if row + 1 < h and column[row + 1] is None:
                return None
            for i in range(h):
                g[i][j] = column[i]
            cells.append((row, j))
    else:
        top = row - len(word) + 1
        if top < 0:
            return None
        column = [g[i][col] for i in range(h)]
        if any(c is not None for c in column[:len(word)]):
            return None
        if row + 1 < h and column[row + 1] is None:
            return None
        column[:top] = column[len(word):row + 1]
        for k, ch in enumerate(word):
            column[top + k] = (ch, no, k)
        for i in range(h):
            g[i][col] = column[i]
        cells = [(top + k, col) for k in range(len(word))]
    return g


def letters(grid):
    return [[c[0] if c else "" for c in r] for r in grid]


def removes_back(after, before, word, no):
    """Whether finding word on after, with gravity, gives exactly before."""
    cells = sorted((i, j) for i, r in enumerate(after) for j, c in enumerate(r) if c and c[1] == no)
    g = letters(after)
    for i, j in cells:
        g[i][j] = ""
    return check_guide.settle(g) == letters(before)


def attempt(words, guide_no, rng):
    order = [guide_no] + rng.sample([n for n in range(len(words)) if n != guide_no], len(words) - 1)
    grid = [[None] * WIDTH for _ in range(HEIGHT)]
    for no in reversed(order):
        word = words[no]
        options = []
        for horizontal in (True, False):
            for row in range(HEIGHT):
                for col in range(WIDTH):
                    g = insert(grid, word, no, horizontal, row, col)
                    if g is not None and removes_back(g, grid, word, no):
                        options.append(g)
        if not options:
            return None
        grid = rng.choice(options)
    return grid


def score(grid, words, guide_no):
    g = letters(grid)
    others = sum(1 for n, w in enumerate(words) if n != guide_no and check_guide.runs(g, w))
    rows = sum(1 for r in g if any(r))
    cols = [j for j in range(WIDTH) if any(g[i][j] for i in range(HEIGHT))]
    return (others, rows, cols[-1] - cols[0])


def centred(grid):
    cols = [j for j in range(WIDTH) if any(grid[i][j] for i in range(HEIGHT))]
    shift = (WIDTH - (cols[-1] - cols[0] + 1)) // 2 - cols[0]
    out = [[None] * WIDTH for _ in range(HEIGHT)]
    for i in range(HEIGHT):
        for j in cols:
            out[i][j + shift] = grid[i][j]
    return out


def document(grid, words):
    def cell(c):
        if c is None:
            return '{"c":"\\u0000","no":-1,"l":-1}'
        return '{"c":"%s","no":%d,"l":%d}' % c

    def word_list():
        return "[" + ",".join('{"word":"%s","no":%d}' % (w, n) for n, w in enumerate(words)) + "]"

    where = {}
    for i, r in enumerate(grid):
        for j, c in enumerate(r):
            if c:
                where[(c[1], c[2])] = (i, j)
    datas = ",\n".join("  [" + ",".join('{"i":%d,"j":%d}' % where[(n, k)] for k in range(len(w))) + "]"
                       for n, w in enumerate(words))
    rows = ",\n".join("  [" + ",".join(cell(c) for c in r) + "]" for r in grid)
    return ('{"data":[\n' + rows + "\n],\n"
            f'"dataWidth":{WIDTH},"dataHeight":{HEIGHT},\n'
            f'"wordsCount":{word_list()},\n"words":{word_list()},\n'
            '"points":[],"start":null,"end":null,\n'
            '"wordDatas":[\n' + datas + "\n],\n"
            f'"level":0,"crossPoint":2,"countLenth":{len(words) - 1}}}\n')


def build(code):
    levels = os.path.join(languages.folder(code), "levels.txt")
    words = next(languages.level_lines(levels))[1]
    guide_word, guide_no = languages.guide(code)
    if guide_no >= len(words) or words[guide_no] != guide_word:
        sys.exit(f"{levels}: level 1 must have {guide_word} as word {guide_no + 1}, it is {words}")
    rng = random.Random(f"guide-{code}")
    best = None
    for _ in range(TRIES):
        grid = attempt(words, guide_no, rng)
        if grid is not None and (best is None or score(grid, words, guide_no) < best[0]):
            best = (score(grid, words, guide_no), grid)
    if best is None:
        sys.exit(f"no board found for {words}")
    return document(centred(best[1]), words)


def main():
    if len(sys.argv) < 2 or sys.argv[1] not in languages.UPPER:
        sys.exit("usage: build_guide.py CODE [--check]")
    code = sys.argv[1]
    text = build(code)
    path = os.path.join(languages.folder(code), "guide.json")
    if "--check" in sys.argv:
        with open(path, encoding="utf-8") as f:
            same = f.read() == text
        print("guide board is up to date" if same else "guide board differs: rebuild it")
        sys.exit(0 if same else 1)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    guide_word, guide_no = languages.guide(code)
    errors = check_guide.check(path, os.path.join(languages.folder(code), "levels.txt"), guide_word, guide_no)
    for e in errors:
        print("ERROR " + e)
    print(f"{os.path.relpath(path, languages.ROOT)} written, {len(errors)} errors")
    sys.exit(1 if errors else 0)


if __name__ == "__main__":
    main()
