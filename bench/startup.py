#!/usr/bin/env python3
"""Start to first frame and peak memory of the game against a bare raylib window of the same
package (bench/BareWindow), all started in turn, round after round, so a busy machine slows
each alike; the order within a round rotates.

Build first (dotnet build RicochetRescue.slnx -c Release), then run under a display, e.g.
  LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x720x24" python3 bench/startup.py [ROUNDS] [--release DIR]
--release adds a published release (the folder release.sh writes, or its executable), measured
against the bare window and against the development build in the same rounds.

Each game keeps its save and the runtime's start-up profile in folders of its own, as an installed
game does; each program starts three times before the rounds.

Each process is timed from its start until it reports its first frame shown (a line on stderr).
The game then runs on through the splash until the main menu has been up for a second, and its
peak memory (maximum resident set size) covers all of that; the bare window's covers its frame.
"""
import argparse, os, statistics, subprocess, sys, tempfile, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src/Desktop/bin/Release/net10.0/RicochetRescue")
BARE = os.path.join(ROOT, "bench/BareWindow/bin/Release/net10.0/BareWindow")
MARKER = b"First frame shown."
# the GL driver's (Mesa's) shader cache, where a program started as it is keeps it
_user_cache = os.environ.get("XDG_CACHE_HOME", "")
MESA_CACHE = os.environ.get("MESA_SHADER_CACHE_DIR") or os.path.join(
    _user_cache if os.path.isabs(_user_cache) else os.path.expanduser("~/.cache"), "mesa_shader_cache")
# the splash's second, then a second of the main menu
GAME_FRAMES = 120
TIME_TARGET, MEMORY_TARGET = 1.5, 1.5
# starts before the measured rounds: the start-up profile a start leaves settles after two or three
WARM_STARTS = 3


def run(command, env=None):
    """Seconds to the first frame and peak resident memory in MB of one start."""
    env = dict(os.environ, **env) if env else None
    started = time.perf_counter()
    process = subprocess.Popen(command, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, env=env)
    shown = None
    for line in process.stderr:
        if shown is None and MARKER in line:
            shown = time.perf_counter() - started
    _, status, usage = os.wait4(process.pid, 0)
    code = os.waitstatus_to_exitcode(status)
    if shown is None or code != 0:
        sys.exit(f"{command[0]} exited with {code} before showing a frame")
    return shown, usage.ru_maxrss / 1024.0


def spread(values, fmt):
    return f"median {fmt(statistics.median(values))} (range {fmt(min(values))} to {fmt(max(values))})"


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("rounds", nargs="?", type=int, default=10)
    parser.add_argument("--release", help="a release folder or its RicochetRescue executable")
    args = parser.parse_args()
    if not os.environ.get("DISPLAY"):
        sys.exit("no display: run this under xvfb-run (see the top of the file)")
    programs = {"bare": BARE, "dev": GAME}
    if args.release:
        release = args.release
        if os.path.isdir(release):
            release = os.path.join(release, "RicochetRescue")
        programs["release"] = os.path.abspath(release)
    for path in programs.values():
        if not os.path.exists(path):
            sys.exit(f"{path} is missing: build the solution in Release first (and the release with release.sh)")

    saves = tempfile.mkdtemp()

    def start(name):
        if name == "bare":
            return run([BARE])
        # a player's save: made by the first start, read by every later one; so is the runtime's
        # start-up profile, in a cache folder of each program's own (builds clear each other's),
        # while the GL driver keeps its shader cache where the bare window's is
        save = os.path.join(saves, f"{name}.json")
        cache = os.path.join(saves, f"{name}-cache")
        return run([programs[name], "--verbose", "--frames", str(GAME_FRAMES), "--save", save],
                   {"XDG_CACHE_HOME": cache, "MESA_SHADER_CACHE_DIR": MESA_CACHE})

    names = list(programs)
    for _ in range(WARM_STARTS):
        for name in names:
            start(name)  # warms the disk cache, makes the save and settles the start-up profile
    results = {name: [] for name in names}
    for r in range(args.rounds):
        order = names[r % len(names):] + names[:r % len(names)]
        for name in order:
            results[name].append(start(name))
        line = " | ".join(f"{n} {results[n][-1][0] * 1e3:4.0f} ms {results[n][-1][1]:4.0f} MB" for n in names)
        print(f"  round {r + 1:2}: {line}", flush=True)

    def ratios(a, b, i):
        return [x[i] / y[i] for x, y in zip(results[a], results[b])]

    ms = lambda v: f"{v * 1e3:.0f} ms"
    mb = lambda v: f"{v:.0f} MB"
    times = lambda v: f"{v:.2f}×"
    print(f"start to first frame, {args.rounds} rounds:")
    for n in names:
        print(f"  {n:8} {spread([x[0] for x in results[n]], ms)}")
    print(f"peak memory:")
    for n in names:
        print(f"  {n:8} {spread([x[1] for x in results[n]], mb)}")
    print("ratios per round (each against the bare window of its round):")
    for n in names[1:]:
        t, m = ratios(n, "bare", 0), ratios(n, "bare", 1)
        print(f"  {n} / bare, first frame: {spread(t, times)}; target <= {TIME_TARGET} -> {'met' if statistics.median(t) <= TIME_TARGET else 'MISSED'}")
        print(f"  {n} / bare, peak memory: {spread(m, times)}; target <= {MEMORY_TARGET} -> {'met' if statistics.median(m) <= MEMORY_TARGET else 'MISSED'}")
    if "release" in results:
        t = ratios("release", "dev", 0)
        print(f"  release / dev, first frame: {spread(t, times)}; target <= 1 -> {'met' if statistics.median(t) <= 1.0 else 'MISSED'}")


if __name__ == "__main__":
    main()
