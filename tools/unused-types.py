#!/usr/bin/env python3
"""Files of src/ whose one type no other file names: not the other sources, the tests, the tools or the
benchmarks. A name used only through extension methods, or only by the scene as text, still counts as
unnamed here, so each file listed is a lead to check, not a verdict. Run from anywhere: tools/unused-types.py"""
import collections
import os
import re
import sys

root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
os.chdir(root)

sources = []
for top in ("src", "tests", "tools", "bench"):
    for folder, _, names in os.walk(top):
        if "/bin" in folder or "/obj" in folder:
            continue
        sources += [os.path.join(folder, n) for n in names if n.endswith(".cs")]

words = {}
for path in sources:
    with open(path, encoding="utf-8", errors="replace") as f:
        words[path] = collections.Counter(re.findall(r"\w+", f.read()))

declaration = re.compile(r"^\s*(?:(?:public|internal|private|protected|static|sealed|abstract|partial|readonly|file)\s+)*"
                         r"(?:class|struct|enum|interface|record)\s+(\w+)", re.M)
found = []
for path in sources:
    if not path.startswith("src/"):
        continue
    name = os.path.basename(path)[:-3].split(".")[0]
    with open(path, encoding="utf-8", errors="replace") as f:
        text = f.read()
    if name not in declaration.findall(text):
        continue
    if any(words[other][name] for other in sources if other != path and not os.path.basename(other).startswith(name + ".")):
        continue
    found.append((path, text.count("\n")))

for path, lines in sorted(found):
    print(f"{lines:5d}  {path}")
sys.stdout.flush()
print(f"{len(found)} files, {sum(l for _, l in found)} lines", file=sys.stderr)
