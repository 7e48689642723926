#!/usr/bin/env python3
"""Sets values in a save's settings file, for the screen pictures and the sound checks.

    tools/store-values.py SETTINGS_DB KEY=INT ... text:KEY=VALUE ...
"""
import sqlite3
import sys

INT, TEXT = 0, 2  # the store's kinds of value

db = sqlite3.connect(sys.argv[1])
for pair in sys.argv[2:]:
    kind = TEXT if pair.startswith("text:") else INT
    key, value = pair.removeprefix("text:").split("=", 1)
    db.execute("insert or replace into settings (key, kind, value) values (?, ?, ?)",
               (key, kind, value if kind == TEXT else str(int(value))))
db.commit()
