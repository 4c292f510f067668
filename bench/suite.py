#!/usr/bin/env python3
"""Wall time of the whole test suite against its target of a minute (on 8 cores).

Build first (dotnet build RicochetRescue.slnx -c Release), then: python3 bench/suite.py
"""
import os, subprocess, sys, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
TARGET = 60.0


def main():
    started = time.perf_counter()
    result = subprocess.run(["dotnet", "test", "RicochetRescue.slnx", "-c", "Release", "--no-build"],
                            cwd=ROOT, capture_output=True, text=True)
    seconds = time.perf_counter() - started
    for line in result.stdout.splitlines():
        if "Passed!" in line or "Failed!" in line:
            print(" ", line.strip())
    if result.returncode != 0:
        sys.exit(f"the test suite failed (exit {result.returncode})")
    print(f"whole test suite: {seconds:.1f} s wall on {os.cpu_count()} cores (target < {TARGET:.0f} s on 8) -> {'met' if seconds < TARGET else 'MISSED'}")


if __name__ == "__main__":
    main()
