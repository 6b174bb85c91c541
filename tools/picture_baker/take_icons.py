#!/usr/bin/env python3
"""Copies the icons that the picture table names out of the Game Icons set into assets/.

Run by hand after changing the table, with the set unpacked outside the repository:
    npm install --prefix /tmp/icons @iconify-json/game-icons@1.2.4
    python3 tools/picture_baker/take_icons.py /tmp/icons/node_modules/@iconify-json/game-icons/icons.json
Nothing here runs when the game is built or played.
"""
import json, os, re, sys

root = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
table = open(os.path.join(root, "src/Glimmerhold/pictures/picture_table.cs"), encoding="utf-8").read()
names = set(re.findall(r'\("[^"]*",\s*"([a-z0-9-]+)"\)', table)) | set(re.findall(r'new\("[^"]*",\s*"([a-z0-9-]+)"', table))
data = json.load(open(sys.argv[1], encoding="utf-8"))
icons, aliases = data["icons"], data.get("aliases", {})
out = os.path.join(root, "assets/pictures/game-icons")
os.makedirs(out, exist_ok=True)
for f in os.listdir(out):
    if f.endswith(".svg") and f[:-4] not in names: os.remove(os.path.join(out, f))
for n in sorted(names):
    key = aliases.get(n, {}).get("parent", n)
    body = icons[key]["body"]
    w, h = data.get("width", 512), data.get("height", 512)
    with open(os.path.join(out, n + ".svg"), "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}">{body}</svg>\n')
print(len(names), "icons in", out)
