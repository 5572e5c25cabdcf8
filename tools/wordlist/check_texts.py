#!/usr/bin/env python3
"""Check content/<code>/texts.json against content/us/KEYS.md.

Every key listed in KEYS.md must be in the table and every key of the table
must be listed; no key may appear twice; placeholders must be {0}, {1}, ...
with no stray braces. A translated table must use the same placeholders in each
text as the English one (so the tutorial text keeps its {0}).
Usage: python3 tools/wordlist/check_texts.py [content/<code>/texts.json]
"""
import json
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
CONTENT = os.path.normpath(os.path.join(HERE, "..", "..", "content"))
KEYS = os.path.join(CONTENT, "us", "KEYS.md")
ENGLISH = os.path.join(CONTENT, "us", "texts.json")
PLACEHOLDER = re.compile(r"\{\d+\}")


def table(path):
    with open(path, encoding="utf-8") as f:
        return json.load(f, object_pairs_hook=lambda pairs: pairs)


def main():
    path = sys.argv[1] if len(sys.argv) > 1 else os.path.join(CONTENT, "us", "texts.json")
    errors = []
    top = table(path)
    if [k for k, _ in top] != ["localization"]:
        errors.append('the document must hold exactly one member "localization"')
    pairs = dict(top).get("localization", [])
    keys = [k for k, _ in pairs]
    for k in sorted({k for k in keys if keys.count(k) > 1}):
        errors.append(f"key {k!r} appears twice")
    for k, v in pairs:
        if not isinstance(v, str):
            errors.append(f"{k!r}: the text is not a string")
            continue
        if re.sub(r"\{\d+\}", "", v).count("{") or re.sub(r"\{\d+\}", "", v).count("}"):
            errors.append(f"{k!r}: stray brace in {v!r}")
    with open(KEYS, encoding="utf-8") as f:
        listed = re.findall(r"^- `([^`]+)` — ", f.read(), re.M)
    for k in sorted(set(listed) - set(keys)):
        errors.append(f"{k!r} is listed in KEYS.md but missing from the table")
    for k in sorted(set(keys) - set(listed)):
        errors.append(f"{k!r} is in the table but not listed in KEYS.md")
    if os.path.abspath(path) != os.path.abspath(ENGLISH):
        english = dict(dict(table(ENGLISH))["localization"])
        for k, v in pairs:
            if k in english and isinstance(v, str) and \
                    sorted(PLACEHOLDER.findall(v)) != sorted(PLACEHOLDER.findall(english[k])):
                errors.append(f"{k!r}: placeholders {PLACEHOLDER.findall(v)}, the English text has "
                              f"{PLACEHOLDER.findall(english[k])}")
    print(f"{len(keys)} keys, {len(listed)} listed")
    for e in errors:
        print("ERROR " + e)
    print(f"{len(errors)} errors")
    sys.exit(1 if errors else 0)


if __name__ == "__main__":
    main()
