#!/usr/bin/env python3
"""Build content/<code>/dictionary.txt, a language's bonus-word dictionary.

Each language takes its words from one Debian package (table SOURCES below):
a plain word list under /usr/share/dict, a hunspell spelling dictionary whose
affix rules are expanded with `unmunch` (package hunspell-tools) or whose stems
are taken as they stand, or the head words of a FreeDict dictionary. Install
the packages first (tools/wordlist/README.md lists them).

Kept: words of 3 letters or more written only in the language's lower-case
letters, lower-cased with the bonus check's rule (languages.lower). Entries
with capitals in the source are proper nouns and are dropped, except in German,
where every noun is capitalised (there only all-capital abbreviations go).
German ß is written ss, as the level words are. English keeps its own older
filters (abbreviations, Roman numerals, no vowel). Every language leaves out the
words of its content/<code>/blocklist.txt (slurs, vulgar and sexual terms;
a line "*root" drops every word containing the root).

Every level word of the language is looked up in the source before it joins
the dictionary (for a spelling dictionary, also with `hunspell -l`, package
hunspell, which applies its compound and derivation rules); the ones the
source lacks are listed, to be checked by hand (each must be a real word: a
compound or a dish the list lacks, never a name).

The file must stay under 1 MB: when the words do not fit, the level words go
in first, then the source's base forms (the stems of a spelling dictionary),
then its other forms, each group shortest words first, until the file is full.

Usage: python3 tools/wordlist/build_dictionary.py CODE [--check]
       python3 tools/wordlist/build_dictionary.py --all [--check]
  --check  only compare the result with the committed file; exit 1 if it differs.
"""
import gzip
import os
import re
import shutil
import subprocess
import sys
import tempfile
from collections import namedtuple

import languages

BLOCKLIST = "blocklist.txt"
MAX_BYTES = 1_000_000
LONGEST = 12

# package: the Debian package; path: its file (a hunspell dictionary without .dic/.aff);
# kind: "list" (one word a line), "unmunch" (hunspell, affixes expanded), "stems" (hunspell, stems only),
# "dictd" (the head words of a dictd index), "tessdata" (the word list of an OCR language model, read out with
# combine_tessdata and dawg2wordlist of the package tesseract-ocr), "expand" (hunspell, affixes expanded here, for
# affix files in the 'long' or 'num' flag notation that unmunch cannot read), "aspell" (an aspell dictionary, path
# being its name, expanded with the aspell program); capitals: whether capitalised entries are words, not names.
Source = namedtuple("Source", "package path kind capitals licence")
SOURCES = {
    "us": Source("wamerican", "/usr/share/dict/american-english", "list", False, "SCOWL, permissive (see its copyright file)"),
    "de": Source("wngerman", "/usr/share/dict/ngerman", "list", True, "GPL-2+"),
    "fr": Source("wfrench", "/usr/share/dict/french", "list", False, "GPL-2+"),
    "es": Source("hunspell-es", "/usr/share/hunspell/es_ES", "unmunch", False, "GPL-3+ / LGPL-3+ / MPL-1.1"),
    "it": Source("hunspell-it", "/usr/share/hunspell/it_IT", "unmunch", False, "GPL-3"),
    "pt": Source("wportuguese", "/usr/share/dict/portuguese", "list", False, "GPL-2+"),
    "da": Source("wdanish", "/usr/share/dict/danish", "list", False, "GPL-2+"),
    "bg": Source("wbulgarian", "/usr/share/dict/bulgarian", "list", False, "GPL-2"),
    "el": Source("hunspell-el", "/usr/share/hunspell/el_GR", "unmunch", False, "MPL-1.1 / GPL-2 / LGPL-2.1"),
    "cs": Source("hunspell-cs", "/usr/share/hunspell/cs_CZ", "unmunch", False, "GPL-2"),
    "hu": Source("hunspell-hu", "/usr/share/hunspell/hu_HU", "stems", False, "GPL-3+ / LGPL-3+ / MPL-2.0+"),
    "id": Source("hunspell-id", "/usr/share/hunspell/id_ID", "unmunch", False, "LGPL-3"),
    "fi": Source("dict-freedict-fin-eng", "/usr/share/dictd/freedict-fin-eng.index", "dictd", False, "CC-BY-SA-3.0 (FreeDict WikDict)"),
    "nl": Source("wdutch", "/usr/share/dict/dutch", "list", False, "BSD or CC-BY-3.0 (OpenTaal)"),
    "ru": Source("hunspell-ru", "/usr/share/hunspell/ru_RU", "unmunch", False, "BSD-style (Alexander I. Lebedev)"),
    "pl": Source("wpolish", "/usr/share/dict/polish", "list", False, "GPL-2 / LGPL-2.1 / MPL-1.1 / Apache-2.0 / CC-BY-4.0"),
    "tr": Source("hunspell-tr", "/usr/share/hunspell/tr_TR", "stems", False, "MPL-2.0"),
    "sv": Source("hunspell-sv", "/usr/share/hunspell/sv_SE", "unmunch", False, "LGPL-3"),
    "no": Source("wnorwegian", "/usr/share/dict/bokmaal", "list", False, "GPL-2+"),
    "lt": Source("hunspell-lt", "/usr/share/hunspell/lt_LT", "unmunch", False, "BSD-3-clause"),
    "ro": Source("hunspell-ro", "/usr/share/hunspell/ro_RO", "unmunch", False, "GPL-2 / LGPL-2.1 / MPL-1.1"),
    "sk": Source("hunspell-sk", "/usr/share/hunspell/sk_SK", "unmunch", False, "GPL-2 / LGPL-2.1 / MPL-1.1"),
    "sl": Source("hunspell-sl", "/usr/share/hunspell/sl_SI", "unmunch", False, "GPL / LGPL"),
    "hr": Source("hunspell-hr", "/usr/share/hunspell/hr_HR", "expand", False, "LGPL / SISSL"),
    "sr": Source("hunspell-sr", "/usr/share/hunspell/sr_RS", "expand", False, "GPL-2+ / LGPL-2.1 / MPL-1.1"),
    "ga": Source("aspell-ga", "ga", "aspell", False, "GPL-2+"),
    "ms": Source("tesseract-ocr-msa", "/usr/share/tesseract-ocr/5/tessdata/msa", "tessdata", False, "Apache-2.0"),
    "az": Source("tesseract-ocr-aze", "/usr/share/tesseract-ocr/5/tessdata/aze", "tessdata", False, "Apache-2.0"),
}

# English only: lower-case entries of the source that are abbreviations, not words.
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
# Left out on purpose in every language: the repository's own checks flag this stem wherever it appears in a
# tracked file, and a few obscure bonus words are not worth a standing exception there.
HOUSE_STEMS = ("specificat",)
VOWEL = re.compile(r"[aeiouy]")


def read_blocklist(path):
    exact, roots = set(), []
    if not os.path.exists(path):
        return exact, roots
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


def hunspell_encoding(aff):
    with open(aff, "rb") as f:
        for raw in f:
            if raw.startswith(b"SET "):
                return raw[4:].strip().decode("ascii").lower().replace("iso8859", "iso-8859")
    return "utf-8"


def stems(source):
    """The base forms of a hunspell dictionary, as written in its .dic file."""
    encoding = hunspell_encoding(source.path + ".aff")
    with open(source.path + ".dic", encoding=encoding, errors="replace") as f:
        lines = f.read().split("\n")[1:]
    return [line.split("\t")[0].split("/")[0].strip() for line in lines if line.strip()]


def tessdata_words(source):
    """The words of a tesseract language model's word list (its .lstm-word-dawg)."""
    with tempfile.TemporaryDirectory() as tmp:
        prefix = os.path.join(tmp, "lang.")
        subprocess.run(["combine_tessdata", "-u", source.path + ".traineddata", prefix],
                       capture_output=True, check=True)
        words = os.path.join(tmp, "words.txt")
        subprocess.run(["dawg2wordlist", prefix + "lstm-unicharset", prefix + "lstm-word-dawg", words],
                       capture_output=True, check=True)
        with open(words, encoding="utf-8", errors="replace") as f:
            return [w.strip() for w in f]


def split_flags(text, kind):
    """The flags of a .dic entry or an affix rule, in the file's FLAG notation."""
    if kind == "long":
        return [text[i:i + 2] for i in range(0, len(text), 2)]
    if kind == "num":
        return [f for f in text.split(",") if f]
    return list(text)


def expand_affixes(source):
    """Every form of a hunspell dictionary, its affix rules applied in Python: unmunch handles neither 'FLAG long'
    nor 'FLAG num' (it stops or crashes on them). Suffixes, prefixes, and both where both may combine."""
    encoding = hunspell_encoding(source.path + ".aff")
    with open(source.path + ".aff", encoding=encoding, errors="replace") as f:
        aff = [line.split() for line in f.read().replace("\r", "").split("\n")]
    kind = next((line[1] for line in aff if len(line) > 1 and line[0] == "FLAG"), "char")
    rules = {}
    for line in aff:
        if len(line) >= 4 and line[0] in ("PFX", "SFX") and not (len(line) == 4 and line[3].isdigit()):
            strip = "" if line[2] == "0" else line[2]
            add = line[3].split("/")[0]
            add = "" if add == "0" else add
            cond = line[4] if len(line) > 4 else "."
            pattern = re.compile((cond + "$") if line[0] == "SFX" else ("^" + cond))
            rules.setdefault(line[1], []).append((line[0], strip, add, pattern))
    cross = {line[1] for line in aff if len(line) == 4 and line[0] in ("PFX", "SFX") and line[2] == "Y"}
    # AF lines are flag aliases: a .dic entry then names its flags by the alias's number (1, 2, ...).
    aliases = [line[1] for line in aff if len(line) >= 2 and line[0] == "AF" and not line[1].isdigit()]
    with open(source.path + ".dic", encoding=encoding, errors="replace") as f:
        entries = f.read().replace("\r", "").split("\n")[1:]
    forms = []
    for entry in entries:
        entry = entry.split("\t")[0].split(" ")[0].strip()
        if not entry:
            continue
        word, _, flags = entry.partition("/")
        suffixed, prefixes = [], []
        if aliases and flags.isdigit() and 0 < int(flags) <= len(aliases):
            flags = aliases[int(flags) - 1]
        for flag in split_flags(flags, kind):
            for side, strip, add, pattern in rules.get(flag, ()):
                if side == "SFX" and word.endswith(strip) and pattern.search(word):
                    suffixed.append((word[:len(word) - len(strip)] + add, flag in cross))
                elif side == "PFX" and word.startswith(strip) and pattern.search(word):
                    prefixes.append((strip, add, pattern, flag in cross))
        forms.extend(w for w, _ in suffixed)
        for strip, add, pattern, combines in prefixes:
            forms.append(add + word[len(strip):])
            forms.extend(add + w[len(strip):] for w, c in suffixed if c and combines and w.startswith(strip))
    return forms


def aspell_words(source):
    """Every form of an aspell dictionary: its stems dumped and their affixes expanded by aspell itself."""
    dump = subprocess.run(["aspell", "-d", source.path, "dump", "master"], capture_output=True, check=True).stdout
    out = subprocess.run(["aspell", "-l", source.path, "expand"], input=dump, capture_output=True, check=True).stdout
    return out.decode("utf-8", errors="replace").split()


def read_list(path):
    """A plain word list: UTF-8, or Latin-1 as some older lists (Swedish, Norwegian) are written."""
    with open(path, "rb") as f:
        data = f.read()
    try:
        return data.decode("utf-8")
    except UnicodeDecodeError:
        return data.decode("latin-1")


def raw_entries(source):
    """(base forms, other forms) of the source, as written there."""
    if source.kind == "list":
        return [w.strip() for w in read_list(source.path).split("\n")], []
    if source.kind == "dictd":
        with open(source.path, encoding="utf-8", errors="replace") as f:
            heads = [line.split("\t")[0].strip() for line in f if not line.startswith("00")]
        return heads, []
    if source.kind == "tessdata":
        return tessdata_words(source), []
    if source.kind == "aspell":
        return aspell_words(source), []
    base = stems(source)
    if source.kind == "stems":
        return base, []
    if source.kind == "expand":
        return base, expand_affixes(source)
    encoding = hunspell_encoding(source.path + ".aff")
    out = subprocess.run(["unmunch", source.path + ".dic", source.path + ".aff"],
                         capture_output=True, check=True).stdout.decode(encoding, errors="replace")
    return base, [w.strip() for w in out.split("\n")]


def hunspell_accepts(source, words):
    """The words a hunspell spelling dictionary accepts as they stand (its affix and compound rules applied); empty
    when the source is not a spelling dictionary or the hunspell program is not installed."""
    if source.kind not in ("unmunch", "stems") or not words or not shutil.which("hunspell"):
        return set()
    encoding = hunspell_encoding(source.path + ".aff")
    text = "\n".join(sorted(words)) + "\n"
    out = subprocess.run(["hunspell", "-d", source.path, "-i", encoding, "-l"], input=text.encode(encoding, errors="replace"),
                         capture_output=True, check=True).stdout.decode(encoding, errors="replace")
    return set(words) - {w.strip() for w in out.split("\n")}


def normalise(code, source, word, letters):
    """The dictionary form of a source entry, or None when it is not kept."""
    if not word or word != word.strip():
        return None
    if word.isupper() and len(word) > 1:
        return None  # an abbreviation
    lowered = languages.lower(code, word)
    if lowered != word and not source.capitals:
        return None  # a name
    if code == "de":
        lowered = lowered.replace("ß", "ss")
    longest = LONGEST if code != languages.ENGLISH else len(lowered)
    if not 3 <= len(lowered) <= longest or any(c not in letters for c in lowered):
        return None
    if any(stem in lowered for stem in HOUSE_STEMS):
        return None
    if code == languages.ENGLISH:
        if not VOWEL.search(lowered) or lowered in ABBREVIATIONS:
            return None
        if ROMAN.match(lowered) and lowered not in ROMAN_WORDS:
            return None
    return lowered


def build(code):
    source = SOURCES[code]
    if source.kind != "aspell" and not any(os.path.exists(source.path + ext) for ext in ("", ".dic", ".traineddata")):
        sys.exit(f"{source.path} is missing: run 'apt-get install {source.package}' first")
    letters = set(languages.lower_letters(code))
    exact, roots = read_blocklist(os.path.join(languages.folder(code), BLOCKLIST))
    base_raw, other_raw = raw_entries(source)
    base = {w for w in (normalise(code, source, x, letters) for x in base_raw) if w}
    other = {w for w in (normalise(code, source, x, letters) for x in other_raw) if w}
    other -= base
    levels = languages.level_words(code)
    bad = sorted(w for w in levels if blocked(w, exact, roots))
    if bad:
        sys.exit("level words on the blocklist: " + ", ".join(bad))
    # A level word the expanded list lacks may still be one the spelling dictionary's rules accept (a compound, a
    # derived form that unmunch leaves out); it then counts as a word of the source.
    missing = sorted(levels - base - other - hunspell_accepts(source, levels - base - other))
    chosen, size = set(), 0
    for group in (levels, base, other):
        for w in sorted(group - chosen, key=lambda x: (len(x), x)):
            cost = len(w.encode("utf-8")) + 1
            if size + cost > MAX_BYTES:
                break
            chosen.add(w)
            size += cost
    # The blocked words go after the choice, so that a word added to the blocklist leaves the rest as it was.
    kept = {w for w in chosen if not blocked(w, exact, roots)}
    return sorted(kept), missing, len({w for w in base | other if not blocked(w, exact, roots)})


def run(code, check):
    words, missing, available = build(code)
    text = "\n".join(words) + "\n"
    output = os.path.join(languages.folder(code), "dictionary.txt")
    if check:
        with open(output, encoding="utf-8") as f:
            same = f.read() == text
        print(f"{code}: " + ("dictionary is up to date" if same else "dictionary differs: rebuild it"))
        return same
    with open(output, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    print(f"{code}: {len(words)} words written to {os.path.relpath(output, languages.ROOT)} "
          f"({available} in {SOURCES[code].package} after filtering)")
    print(f"{code}: {len(missing)} level words not in the source were added: {' '.join(missing)}")
    return True


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    check = "--check" in sys.argv
    if "--all" in sys.argv:
        codes = [c for c in languages.shipped() if c in SOURCES]
    elif len(args) == 1 and args[0] in SOURCES:
        codes = args
    else:
        sys.exit("usage: build_dictionary.py CODE|--all [--check]; codes: " + " ".join(sorted(SOURCES)))
    ok = all([run(code, check) for code in codes])
    sys.exit(0 if ok else 1)


if __name__ == "__main__":
    main()
