#!/usr/bin/env python3
"""Start-up, memory and frame figures of the real program beside an empty raylib window.

Both run in the same X server, one after the other in alternating pairs, so each figure is a ratio
taken under the same load. Run it from the repository root inside an X server, e.g.

    xvfb-run -a -s "-screen 0 1280x1024x24" python3 bench/window-ratios.py

It builds both programs in Release first. See bench/README.md for what each row means.
"""

import argparse
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src", "CritterPop.Desktop", "bin", "Release", "net10.0", "CritterPop.dll")
EMPTY = os.path.join(ROOT, "bench", "CritterPop.EmptyWindow", "bin", "Release", "net10.0", "CritterPop.EmptyWindow.dll")
BENCH = os.path.join(ROOT, "bench", "CritterPop.Bench", "bin", "Release", "net10.0", "CritterPop.Bench.dll")
WIDTH, HEIGHT = 540, 960
TICKS = os.sysconf("SC_CLK_TCK")


class Run:
    """One program run: its output lines (with the time each came), CPU, peak memory, exit code."""

    def __init__(self, args, env=None, sample=None):
        self.started = time.monotonic()
        self.lines = []
        self.samples = []
        process = subprocess.Popen(["dotnet", *args], stdout=subprocess.PIPE, stderr=subprocess.STDOUT,
                                   text=True, env={**os.environ, **(env or {})}, cwd=tempfile.gettempdir())
        reader = threading.Thread(target=self._read, args=(process,), daemon=True)
        reader.start()
        if sample:
            self._sample(process, *sample)
        _, status, usage = os.wait4(process.pid, 0)
        reader.join()
        self.exit_code = os.waitstatus_to_exitcode(status)
        self.cpu = usage.ru_utime + usage.ru_stime
        self.peak_mib = usage.ru_maxrss / 1024
        if self.exit_code != 0:
            sys.exit("a run failed (exit " + str(self.exit_code) + "): " + " ".join(args) + "\n" + "\n".join(l for _, l in self.lines[-20:]))

    def _read(self, process):
        for line in process.stdout:
            self.lines.append((time.monotonic(), line.rstrip("\n")))

    def _sample(self, process, after_line, start, length):
        """CPU seconds of the process between start and start + length seconds after a line appeared."""
        while not any(after_line in l for _, l in self.lines):
            if process.poll() is not None:
                return
            time.sleep(0.02)
        time.sleep(start)
        first = (time.monotonic(), cpu_of(process.pid))
        time.sleep(length)
        last = (time.monotonic(), cpu_of(process.pid))
        self.samples = [first, last]

    def ms(self, text):
        for _, line in self.lines:
            match = re.search(re.escape(text) + r" (\d+) ms after launch", line)
            if match:
                return int(match.group(1))
        sys.exit("no line '" + text + "' in the output:\n" + "\n".join(l for _, l in self.lines))

    def sampled_cpu_per_second(self):
        (t0, c0), (t1, c1) = self.samples
        return (c1 - c0) / (t1 - t0)

    def fps(self):
        for _, line in self.lines:
            match = re.search(r"after warm-up (\d+) frames a second", line)
            if match:
                return int(match.group(1))
        return 60


def cpu_of(pid):
    with open("/proc/" + str(pid) + "/stat") as stat:
        fields = stat.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS


def game(data, cache, *extra, env=None, sample=None):
    args = [GAME, "--verbose", "--data-dir", data, "--seed", "7", "--windowed", str(WIDTH) + "x" + str(HEIGHT), *extra]
    args += ["--cache-dir", cache] if cache else ["--no-art-cache"]
    return Run(args, env, sample)


def empty(*extra, env=None, sample=None):
    return Run([EMPTY, *extra], env, sample)


def shaded(make):
    """Median pixels shaded per frame, from Mesa's HUD counters, as a multiple of the window's pixels."""
    folder = tempfile.mkdtemp(prefix="critterpop-hud-")
    try:
        make({"GALLIUM_HUD": "ps-invocations", "GALLIUM_HUD_DUMP_DIR": folder, "GALLIUM_HUD_PERIOD": "0.25"})
        path = os.path.join(folder, "ps_invocations")
        if not os.path.exists(path):
            return None
        values = [float(v) for v in open(path).read().split()]
        steady = values[len(values) // 2:]
        return statistics.median(steady) / (WIDTH * HEIGHT) if steady else None
    finally:
        shutil.rmtree(folder, ignore_errors=True)


def median(values):
    return statistics.median(values) if values else float("nan")


def main():
    parser = argparse.ArgumentParser(description=__doc__.split("\n")[0])
    parser.add_argument("--pairs", type=int, default=5, help="alternating runs of each start-up figure (default 5)")
    parser.add_argument("--play-seconds", type=float, default=60, help="length of the autoplayed run for peak memory (default 60)")
    parser.add_argument("--no-build", action="store_true", help="use the programs as last built")
    parser.add_argument("--skip-bench", action="store_true", help="leave out the LoadGame and save-write rows")
    options = parser.parse_args()
    if not os.environ.get("DISPLAY"):
        sys.exit("no X display: run it inside xvfb-run (see bench/README.md)")

    if not options.no_build:
        for project in ("src/CritterPop.Desktop", "bench/CritterPop.EmptyWindow", "bench/CritterPop.Bench"):
            subprocess.run(["dotnet", "build", "-c", "Release", "--nologo", "-v", "q", os.path.join(ROOT, project)], check=True, stdout=subprocess.DEVNULL)

    work = tempfile.mkdtemp(prefix="critterpop-ratios-")
    try:
        rows = measure(options, work)
    finally:
        shutil.rmtree(work, ignore_errors=True)

    print()
    print("on " + str(os.cpu_count()) + " cores (" + str(len(os.sched_getaffinity(0))) + " usable), window " + str(WIDTH) + "x" + str(HEIGHT))
    print("| figure | game | empty window | ratio | target |")
    print("|---|---|---|---|---|")
    for row in rows:
        print("| " + " | ".join(row) + " |")


def measure(options, work):
    cache = os.path.join(work, "cache")
    data = os.path.join(work, "data")
    game(data, cache, "--quit-after", "0")  # fills the cache and the save file
    first_frame, first_game, cpu, cold_game, cold_cpu, empty_first, empty_cpu = [], [], [], [], [], [], []
    for i in range(options.pairs):
        print("start-up pair " + str(i + 1) + " of " + str(options.pairs), file=sys.stderr)
        warm = game(data, cache, "--quit-after", "0")
        first_frame.append(warm.ms("First frame drawn"))
        first_game.append(warm.ms("First game frame drawn"))
        cpu.append(warm.cpu)
        bare = empty("--quit-after", "0")
        empty_first.append(bare.ms("First frame drawn"))
        empty_cpu.append(bare.cpu)
        cold = game(data, os.path.join(work, "cold-" + str(i)), "--quit-after", "0")
        cold_game.append(cold.ms("First game frame drawn"))
        cold_cpu.append(cold.cpu)

    print("frame cost: menu, level 1, level 29, empty window", file=sys.stderr)
    menu = game(data, cache, "--quit-after", "9", sample=("First game frame", 3, 5))
    level = game(data, cache, "--start-level", "1", "--quit-after", "9", sample=("First game frame", 3, 5))
    busiest = game(data, cache, "--start-level", "29", "--quit-after", "9", sample=("First game frame", 3, 5))
    bare = empty("--quit-after", "9", sample=("First frame drawn", 3, 5))
    bare_fps = 60
    for _, line in bare.lines:
        match = re.search(r"Ran (\d+) frames", line)
        if match:
            bare_fps = round(int(match.group(1)) / 9)
    per_frame = lambda run, fps: run.sampled_cpu_per_second() / max(1, fps) * 1000

    print("pixels shaded", file=sys.stderr)
    menu_shaded = shaded(lambda env: game(data, cache, "--quit-after", "6", env=env))
    level_shaded = shaded(lambda env: game(data, cache, "--start-level", "1", "--quit-after", "6", env=env))
    bare_shaded = shaded(lambda env: empty("--quit-after", "6", env=env))

    print("peak memory over " + str(options.play_seconds) + " s", file=sys.stderr)
    played = game(os.path.join(work, "play"), cache, "--autoplay", "--quit-after", str(options.play_seconds))
    bare_long = empty("--quit-after", str(options.play_seconds))

    e_first = median(empty_first)
    e_cpu = median(empty_cpu)
    e_frame = per_frame(bare, bare_fps)
    fmt_ms = lambda v: "%.0f ms" % v
    ratio = lambda a, b: "%.2f×" % (a / b) if b else "—"
    rows = [
        ["launch → first drawn frame", fmt_ms(median(first_frame)), fmt_ms(e_first), ratio(median(first_frame), e_first), "≤ 1.5×"],
        ["launch → first game frame, art cache warm", fmt_ms(median(first_game)), fmt_ms(e_first), ratio(median(first_game), e_first), "≤ 1.2×"],
        ["launch → first game frame, first run", fmt_ms(median(cold_game)), fmt_ms(e_first), ratio(median(cold_game), e_first), "≤ 2.0×"],
        ["process CPU for `--quit-after 0`, warm", "%.2f s" % median(cpu), "%.2f s" % e_cpu, ratio(median(cpu), e_cpu), "≤ 2.0×"],
        ["process CPU for `--quit-after 0`, first run", "%.2f s" % median(cold_cpu), "%.2f s" % e_cpu, ratio(median(cold_cpu), e_cpu), "—"],
        ["peak memory, %g s autoplay" % options.play_seconds, "%.0f MiB" % played.peak_mib, "%.0f MiB" % bare_long.peak_mib, ratio(played.peak_mib, bare_long.peak_mib), "≤ 1.5×"],
        ["CPU per frame, menu (%d fps)" % menu.fps(), "%.1f ms" % per_frame(menu, menu.fps()), "%.1f ms" % e_frame, ratio(per_frame(menu, menu.fps()), e_frame), "≤ 1.2×"],
        ["CPU per frame, level 1 (%d fps)" % level.fps(), "%.1f ms" % per_frame(level, level.fps()), "%.1f ms" % e_frame, ratio(per_frame(level, level.fps()), e_frame), "≤ 3×"],
        ["CPU per frame, level 29 (%d fps)" % busiest.fps(), "%.1f ms" % per_frame(busiest, busiest.fps()), "%.1f ms" % e_frame, ratio(per_frame(busiest, busiest.fps()), e_frame), "≤ 1.5×"],
    ]
    for name, value in (("menu", menu_shaded), ("level", level_shaded)):
        rows.append(["pixels shaded per frame, " + name, "—" if value is None else "%.1f× the window" % value,
                     "—" if bare_shaded is None else "%.1f×" % bare_shaded, "—", "≤ 3×"])
    if not options.skip_bench:
        rows += bench_rows()
    return rows


def bench_rows():
    """The LoadGame ratio (BenchmarkDotNet, short job) and the most save-file writes in one menu frame."""
    print("LoadGame against reading and parsing the same bytes", file=sys.stderr)
    artifacts = tempfile.mkdtemp(prefix="critterpop-bdn-")
    try:
        subprocess.run(["dotnet", BENCH, "--filter", "*LoadBenchmarks*", "--job", "medium", "--exporters", "csv",
                        "--artifacts", artifacts], check=True, stdout=subprocess.DEVNULL, cwd=ROOT)
        report = next(os.path.join(d, f) for d, _, files in os.walk(artifacts) for f in files if f.endswith("-report.csv"))
        lines = [l.strip().split(",") for l in open(report) if l.strip()]
        header = [h.strip('"') for h in lines[0]]
        cells = {row[header.index("Method")].strip('"'): row for row in lines[1:]}
        mean = lambda m: cells[m][header.index("Mean")].strip('"')
        load, baseline = mean("LoadGame"), mean("ReadAndParse")
        load_ratio = cells["LoadGame"][header.index("Ratio")].strip('"')
    finally:
        shutil.rmtree(artifacts, ignore_errors=True)

    writes = subprocess.run(["dotnet", BENCH, "--save-writes"], check=True, capture_output=True, text=True, cwd=ROOT).stdout.strip()
    return [
        ["`LoadGame` vs read + `JsonDocument` of the same bytes", load, baseline, load_ratio + "×", "≤ 1.5×"],
        ["save-file writes in one frame (most, menu start and play)", writes, "—", "—", "≤ 1"],
    ]


if __name__ == "__main__":
    main()
