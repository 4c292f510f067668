#!/usr/bin/env python3
"""Wall time of the whole test suite (every group, the replay and the fuzzing too), against its
target of a minute on 8 cores and, with --against, against another checkout's suite in the same
run: the two run in turn, round after round, so both meet the same load.

Build first (dotnet build RicochetRescue.slnx -c Release), then:
  python3 bench/suite.py [--rounds N] [--against FOLDER]

FOLDER is a built checkout of an older commit, for example the suite before it ran in parallel:
  mkdir /tmp/before && git archive dddd7a8 | tar -x -C /tmp/before && dotnet build /tmp/before/RicochetRescue.slnx -c Release
"""
import argparse, os, statistics, subprocess, sys, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TARGET = 60.0


def load():
    try:
        with open("/proc/loadavg") as f:
            return float(f.read().split()[0])
    except OSError:
        return float("nan")


def run(folder):
    started = time.perf_counter()
    result = subprocess.run(["dotnet", "test", "RicochetRescue.slnx", "-c", "Release", "--no-build"],
                            cwd=folder, capture_output=True, text=True)
    seconds = time.perf_counter() - started
    lines = [l.strip() for l in result.stdout.splitlines() if "Passed!" in l or "Failed!" in l]
    if result.returncode != 0:
        print("\n".join(lines))
        sys.exit(f"the test suite in {folder} failed (exit {result.returncode})")
    return seconds, lines


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--rounds", type=int, default=1)
    parser.add_argument("--against", help="a built checkout whose suite runs in turn with this one")
    args = parser.parse_args()
    mine, theirs = [], []
    for r in range(args.rounds):
        if args.against:
            before = load()
            s, _ = run(args.against)
            theirs.append(s)
            print(f"round {r + 1}: {args.against}: {s:.1f} s (load {before:.0f} to {load():.0f} on {os.cpu_count()} cores)")
        before = load()
        s, lines = run(ROOT)
        mine.append(s)
        print(f"round {r + 1}: this tree: {s:.1f} s (load {before:.0f} to {load():.0f} on {os.cpu_count()} cores)")
        if r == 0:
            for line in lines:
                print("   ", line)
    best = min(mine)
    print(f"whole test suite: {best:.1f} s wall at best of {len(mine)} (median {statistics.median(mine):.1f}) on {os.cpu_count()} cores"
          f" (target < {TARGET:.0f} s on 8) -> {'met' if best < TARGET else 'MISSED'}")
    if theirs:
        ratios = [m / t for m, t in zip(mine, theirs)]
        print(f"against {args.against}: {statistics.median(theirs):.1f} s median; this tree takes {statistics.median(ratios):.2f} of its time"
              f" (rounds {min(ratios):.2f} to {max(ratios):.2f}; target under 0.5) -> {'met' if max(ratios) < 0.5 else 'MISSED'}")


if __name__ == "__main__":
    main()
