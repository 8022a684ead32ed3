#!/usr/bin/env python3
"""Plays the published program in real windows, with real clicks and keys."""

import argparse
import random
import subprocess
import sys
import tempfile
from concurrent.futures import ThreadPoolExecutor
from pathlib import Path

import buttons
from display import environment_without_display
from game import ARTIFACTS, Game
from kills import KILLS_IN_A_SERIES, survives_kills
from progress import PRICES
from reader import NAME, Reader
from waiting import DEADLINE_SECONDS, Failure, require, wait_for

CHECKS_AT_ONCE = 3
LARGEST_DIFFERENCE = 0.0005


def refuses_in_one_line(program, switches, expected):
    with tempfile.TemporaryDirectory() as data:
        run = subprocess.run(
            [program, "--data", data, *switches], env=environment_without_display(),
            stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, timeout=DEADLINE_SECONDS)
    require(run.returncode > 0, f"the exit code is {run.returncode}")
    require(len(run.stdout.splitlines()) == 1 and expected in run.stdout, f"it printed {run.stdout!r}")


def plays_the_first_series(program):
    with Game(program, "series") as game:
        reader = Reader(game)
        game.launch()
        reader.open_book()
        if not has_graphics_card():
            require(not game.has_opengl_driver(), "with no graphics card the window loads the processor's OpenGL")
        require(game.console() == "", f"a first launch prints {game.console()!r}")
        require(reader.enter_story() == 1, "a new player does not begin with the first series")
        reader.read()
        reader.rate_and_leave()
        game.close()
        left = game.progress()
        require((left.name, left.paid, left.is_rated) == (NAME, set(PRICES), True), f"the save misses something: {left}")

        game.launch()
        reader.open_book()
        require(game.progress().scene == left.scene and game.progress().name == NAME, f"{left} became {game.progress()}")
        require(reader.enter_story() == 2, "the relaunch does not go on with the second series")
        game.close()


def draws_the_same_without_opengl(program):
    with Game(program, "opengl") as game:
        reader = Reader(game)
        game.launch("--drawing", "opengl")
        reader.open_book()
        require(game.has_opengl_driver(), "the window does not use OpenGL")
        reader.enter_story()
        reader.read(until="Question")
        wait_for(lambda: buttons.FREE_ANSWER.find(game.frame()), "the answers do not show")

        with Game(program, "software") as twin:
            require_same_screen(game, twin, "--drawing", "software")
        with Game(program, "no-opengl", has_opengl=False) as twin:
            require_same_screen(game, twin)
        game.close()


def has_graphics_card():
    return any(Path("/dev", device).exists() for device in ("dri", "nvidiactl", "dxg"))


def require_same_screen(game, twin, *switches):
    """The twin starts from a copy of the running game's data, so this also shows that the save keeps up with the screen."""
    game.copy_data_to(twin)
    twin.launch(*switches)
    Reader(twin).enter_story()
    require(not twin.has_opengl_driver(), f"{twin.name} uses OpenGL")
    wait_for(lambda: twin.frame().difference(game.frame()) < LARGEST_DIFFERENCE, f"{twin.name} does not look like {game.name}")
    twin.close()


def passes(name, check, *arguments):
    try:
        check(*arguments)
    except Failure as failure:
        print(f"FAILED {name}: {failure}\n", end="", flush=True)
        return False
    print(f"passed {name}\n", end="", flush=True)
    return True


def main():
    parser = argparse.ArgumentParser(description=__doc__, epilog="A failure leaves a screenshot and the log in artifacts/.")
    parser.add_argument("--program", type=Path, default=ARTIFACTS / "publish/Quillmere")
    parser.add_argument("--kills", type=int, default=0, metavar="N", help="also kill the program N times in the middle of play")
    parser.add_argument("--seed", type=int, default=random.randrange(100_000), help="chooses the moments of the kills")
    parser.add_argument("--only", default="", metavar="WORD", help="run only the checks with this word in their name")
    options = parser.parse_args()
    program = options.program.resolve()

    checks = [
        ("no display", refuses_in_one_line, program, [], "no display"),
        ("a wrong switch", refuses_in_one_line, program, ["--no-such-switch", "1"], "no-such-switch"),
        ("the first series", plays_the_first_series, program),
        ("software drawing", draws_the_same_without_opengl, program),
    ]
    for seed, done in enumerate(range(0, options.kills, KILLS_IN_A_SERIES), options.seed):
        count = min(KILLS_IN_A_SERIES, options.kills - done)
        checks.append((f"{count} kills with seed {seed}", survives_kills, program, count, seed))

    with ThreadPoolExecutor(CHECKS_AT_ONCE) as pool:
        results = list(pool.map(lambda check: passes(*check), [check for check in checks if options.only in check[0]]))
    print(f"window: {results.count(True)} passed, {results.count(False)} failed")
    return 0 if results and all(results) else 1


if __name__ == "__main__":
    sys.exit(main())
