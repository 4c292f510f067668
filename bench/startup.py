#!/usr/bin/env python3
"""Start to first frame and peak memory of the game against a bare raylib window of the same
package (bench/BareWindow), the two started alternately so a busy machine slows both alike.

Build first (dotnet build RicochetRescue.slnx -c Release), then run under a display, e.g.
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x720x24" python3 bench/startup.py [ROUNDS]
Each process is timed from its start until it reports its first frame shown (a line on stderr);
peak memory is the process's maximum resident set size.
"""
import os, statistics, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/RicochetRescue")
BARE = os.path.join(ROOT, "bench/BareWindow/bin/Release/net10.0/BareWindow")
MARKER = b"First frame shown."
TIME_TARGET, MEMORY_TARGET = 1.8, 2.0


def run(command):
    """Seconds to the first frame and peak resident memory in MB of one start."""
    started = time.perf_counter()
    process = subprocess.Popen(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
    shown = None
    for line in process.stderr:
        if shown is None and MARKER in line:
            shown = time.perf_counter() - started
    _, status, usage = os.wait4(process.pid, 0)
    process.returncode = os.waitstatus_to_exitcode(status)
    if shown is None or process.returncode != 0:
        sys.exit(f"{command[0]} exited with {process.returncode} before showing a frame")
    return shown, usage.ru_maxrss / 1024.0


def main():
    rounds = int(sys.argv[1]) if len(sys.argv) > 1 else 10
    if not os.environ.get("DISPLAY"):
        sys.exit("no display: run this under xvfb-run (see the top of the file)")
    for path in (GAME, BARE):
        if not os.path.exists(path):
            sys.exit(f"{path} is missing: build the solution in Release first")
    saves = tempfile.mkdtemp()
    game, bare = [], []
    run([BARE])  # the first start of each warms the disk cache
    run([GAME, "--verbose", "--frames", "1", "--save", os.path.join(saves, "warm.json")])
    for r in range(rounds):
        bare.append(run([BARE]))
        game.append(run([GAME, "--verbose", "--frames", "1", "--save", os.path.join(saves, f"{r}.json")]))
        print(f"  round {r + 1}: game {game[-1][0] * 1e3:6.0f} ms {game[-1][1]:5.0f} MB | bare {bare[-1][0] * 1e3:6.0f} ms {bare[-1][1]:5.0f} MB | ratio {game[-1][0] / bare[-1][0]:.2f}")
    time_ratio = statistics.median(g[0] / b[0] for g, b in zip(game, bare))
    memory_ratio = statistics.median(g[1] / b[1] for g, b in zip(game, bare))
    median = lambda runs, i: statistics.median(x[i] for x in runs)
    print(f"start to first frame, median of {rounds}: game {median(game, 0) * 1e3:.0f} ms, bare raylib window {median(bare, 0) * 1e3:.0f} ms")
    print(f"  game / bare: {time_ratio:.2f} (median of the rounds' ratios; target <= {TIME_TARGET}) -> {'met' if time_ratio <= TIME_TARGET else 'MISSED'}")
    print(f"peak memory, median: game {median(game, 1):.0f} MB, bare raylib window {median(bare, 1):.0f} MB")
    print(f"  game / bare: {memory_ratio:.2f} (target <= {MEMORY_TARGET}) -> {'met' if memory_ratio <= MEMORY_TARGET else 'MISSED'}")


if __name__ == "__main__":
    main()
