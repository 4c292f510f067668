"""Checks a save file after level 1 was won with three stars: level 1 done, level 2 open, a best score.
Usage: check_level1_won.py SAVE"""
import json
import sys

ints = json.load(open(sys.argv[1]))["ints"]
status1, status2, best = ints.get("levelStatus1"), ints.get("levelStatus2"), ints.get("levelHighScore1", 0)
print(f"saved: level 1 status {status1}, best score {best}; level 2 status {status2}")
if status1 != 3 or status2 != 0 or best <= 0:
    sys.exit("the won level was not saved as expected")
