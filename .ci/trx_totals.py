"""Adds up the test counts of every .trx file in a folder and prints one line:
'N passed, N failed' (with ', N skipped' when any were skipped).
Exit 0 when at least one test ran and none failed, 1 otherwise."""
import pathlib
import sys
import xml.etree.ElementTree as ET

NS = "{http://microsoft.com/schemas/VisualStudio/TeamTest/2010}"


def main(folder):
    passed = failed = skipped = 0
    files = sorted(pathlib.Path(folder).rglob("*.trx"))
    for trx in files:
        try:
            counters = ET.parse(trx).getroot().find(f"{NS}ResultSummary/{NS}Counters")
        except ET.ParseError as e:
            print(f"unreadable test results {trx}: {e}", file=sys.stderr)
            failed += 1
            continue
        if counters is None:
            print(f"no counters in {trx}", file=sys.stderr)
            failed += 1
            continue
        n = lambda name: int(counters.get(name, "0"))
        passed += n("passed")
        failed += n("failed") + n("error") + n("timeout") + n("aborted")
        skipped += n("notExecuted")
    line = f"{passed} passed, {failed} failed"
    if skipped:
        line += f", {skipped} skipped"
    print(line)
    if not files:
        print("no test results were written", file=sys.stderr)
    return 0 if files and passed > 0 and failed == 0 else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
