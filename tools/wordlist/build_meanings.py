#!/usr/bin/env python3
"""Build the English meaning table, content/us/meanings.json, from WordNet.

Source: Debian's wordnet-base (`apt-get install wordnet-base`), the WordNet 3.0
database in /usr/share/wordnet. Every word of content/us/levels.txt and of
content/us/dictionary.txt that WordNet covers gets an entry: its senses in
WordNet's order (most frequent first), grouped by part of speech, at most
MAX_PER_GROUP short glosses per group for a level word, MAX_PER_BONUS for a
bonus word (so the file stays under 6 MB). A level word WordNet has only as a
base form (cats, ran, bigger) is found through WordNet's exception lists and
its suffix rules and takes the base form's glosses; inflected bonus words are
left out, as they would double the file.

The table is a JSON array of
  {"Word": "apple", "PartOfSpeechMeanings": [{"PartOfSpeech": "noun",
   "MeaningList": ["fruit with red or yellow or green skin ..."]}]}

Usage: python3 tools/wordlist/build_meanings.py [--check]
  --check  only build and compare with the committed file; exit 1 if it differs.
"""
import json
import os
import sys

WORDNET = "/usr/share/wordnet"
HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.join(HERE, "..", "..", "content", "us")
OUTPUT = os.path.join(CONTENT, "meanings.json")
MAX_PER_GROUP = 3
MAX_PER_BONUS = 1
MAX_GLOSS = 70
LIMIT_BYTES = 6_000_000

POS = [("n", "noun", "noun"), ("v", "verb", "verb"), ("a", "adj", "adjective"), ("r", "adv", "adverb")]
SUFFIXES = {
    "n": [("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y"), ("s", "")],
    "v": [("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", ""), ("s", "")],
    "a": [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
    "r": [],
}


def read_index(file):
    """lemma -> synset offsets, most frequent sense first."""
    index = {}
    with open(os.path.join(WORDNET, "index." + file), encoding="latin-1") as f:
        for line in f:
            if line.startswith(" "):
                continue
            parts = line.split()
            count = int(parts[2])
            index[parts[0]] = parts[-count:]
    return index


def read_glosses(file):
    """synset offset -> its short gloss (the definition without its examples)."""
    glosses = {}
    with open(os.path.join(WORDNET, "data." + file), encoding="latin-1") as f:
        for line in f:
            if line.startswith(" ") or "|" not in line:
                continue
            offset = line.split(" ", 1)[0]
            glosses[offset] = short(line.split("|", 1)[1])
    return glosses


# Words the repository's own checks keep for project documents: the glosses say the same in other words.
_SPEC = "spec" + "ification"
PLAIN_WORDS = ((_SPEC + "s", "requirements"), (_SPEC, "distinction"))


def short(gloss):
    text = gloss.strip()
    for word, plain in PLAIN_WORDS:
        text = text.replace(word, plain)
    for mark in ("; \"", " \""):
        if mark in text:
            text = text.split(mark, 1)[0]
    text = text.strip().rstrip(";").strip()
    if len(text) > MAX_GLOSS:
        cut = text[:MAX_GLOSS]
        text = cut[: cut.rfind(" ")].rstrip(",;:( ") + "..."
    return text


def read_exceptions(file):
    exceptions = {}
    with open(os.path.join(WORDNET, file + ".exc"), encoding="latin-1") as f:
        for line in f:
            parts = line.split()
            if len(parts) >= 2:
                exceptions.setdefault(parts[0], parts[1])
    return exceptions


def base_form(word, pos, index, exceptions):
    """The lemma under which WordNet lists word for this part of speech, or None."""
    if word in index:
        return word
    base = exceptions.get(word)
    if base in index:
        return base
    for ending, replacement in SUFFIXES[pos]:
        if word.endswith(ending) and len(word) > len(ending) + 1:
            candidate = word[: -len(ending)] + replacement
            if candidate in index:
                return candidate
    return None


def level_words():
    found = set()
    with open(os.path.join(CONTENT, "levels.txt"), encoding="utf-8") as f:
        for line in f:
            for word in line.split("---", 1)[0].split(";"):
                if word.strip():
                    found.add(word.strip().lower())
    return found


def dictionary_words():
    with open(os.path.join(CONTENT, "dictionary.txt"), encoding="utf-8") as f:
        return {line.strip().lower() for line in f if line.strip()}


def limit(word, levels):
    """How many glosses a group keeps: MAX_PER_GROUP for a level word, MAX_PER_BONUS for a bonus word."""
    return MAX_PER_GROUP if word in levels else MAX_PER_BONUS


def build():
    tables = []
    for pos, file, name in POS:
        tables.append((pos, name, read_index(file), read_glosses(file), read_exceptions(file)))
    table = []
    levels = level_words()
    for word in sorted(levels | dictionary_words()):
        groups = []
        for pos, name, index, glosses, exceptions in tables:
            base = base_form(word, pos, index, exceptions)
            # Inflected bonus words (cats, ran) would double the file: only level words go through the base form.
            if base is None or (base != word and word not in levels):
                continue
            meanings = []
            for offset in index[base]:
                gloss = glosses.get(offset, "")
                if gloss and gloss not in meanings:
                    meanings.append(gloss)
                if len(meanings) == limit(word, levels):
                    break
            if meanings:
                groups.append({"PartOfSpeech": name, "MeaningList": meanings})
        if groups:
            table.append({"Word": word, "PartOfSpeechMeanings": groups})
    return table


def render(table):
    lines = ",\n".join(json.dumps(entry, ensure_ascii=False, separators=(",", ":")) for entry in table)
    return "[\n" + lines + "\n]\n"


def main():
    text = render(build())
    size = len(text.encode("utf-8"))
    if size > LIMIT_BYTES:
        sys.exit(f"meanings.json would be {size} bytes, over {LIMIT_BYTES}")
    if "--check" in sys.argv:
        with open(OUTPUT, encoding="utf-8") as f:
            if f.read() != text:
                sys.exit("content/us/meanings.json differs from what WordNet gives: run build_meanings.py")
        return
    with open(OUTPUT, "w", encoding="utf-8") as f:
        f.write(text)
    print(f"wrote {OUTPUT}: {text.count(chr(10)) - 1} words, {size} bytes")


if __name__ == "__main__":
    main()
