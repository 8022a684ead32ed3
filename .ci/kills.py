"""Kills the program at random moments of a series, and checks each relaunch."""

import random
import threading
from typing import NamedTuple

import buttons
from game import Ended, Game
from progress import PRICES, Progress
from reader import Reader
from waiting import require, within

KILLS_IN_A_SERIES = 10


class Moment(NamedTuple):
    """A random number of seconds after the first click on the target (on anything, if it has none) from that step on."""

    name: str
    target: tuple | None
    step: int
    seconds: tuple


def choose_moments(count, last_step, chance):
    # A purchase goes through no sooner than a second and a half after its click.
    critical = [
        Moment("taking the page", buttons.READ, 0, (1, 4)),
        Moment("buying the coat", buttons.SHOP_BUY, 0, (1, 4)),
        Moment("buying the answer", buttons.PAID_ANSWER, 0, (1, 4)),
        Moment("buying the mini-game", buttons.MINI_GAME_SKIP, 0, (1, 4)),
        Moment("ending the series", buttons.STAGE, last_step - 1, (3, 12)),
    ]

    # Well before the end, so that each still has a line to happen on.
    reading = [Moment("reading", None, chance.randrange(10, last_step - 30), (0, 2)) for _ in range(count // 2)]
    return chance.sample(critical, count - len(reading)) + reading


class Killer:
    """Watches the clicks, and kills from another thread while the play goes on."""

    def __init__(self, game, chance):
        self._game, self._chance = game, chance
        self.moments = []
        self.pending = None

    def before_click(self, target):
        at = self._game.progress()
        due = next((moment for moment in self.moments if moment.target in (target, None) and at.step >= moment.step), None)
        if not due:
            return
        self.moments.remove(due)
        if self.pending:
            self.moments.append(due._replace(name="reading", target=None))
        else:
            self.pending = threading.Thread(name=due.name, target=self._kill, args=(at, self._chance.uniform(*due.seconds)))
            self.pending.start()

    # A change of the balance brings the kill forward: the upload and all else that follows from it is then under way.
    def _kill(self, at, seconds):
        def has_balance_changed():
            now = Progress.read(self._game.save)
            return (now.apples, now.pages) != (at.apples, at.pages)

        try:
            within(seconds, has_balance_changed)
        finally:
            self._game.kill()


def survives_kills(program, count, seed):
    chance = random.Random(seed)
    with Game(program, f"kills-{seed}") as game:
        killer = Killer(game, chance)
        reader = Reader(game, killer.before_click)
        game.launch()
        reader.open_book()
        killer.moments = choose_moments(count, reader.last_step, chance)

        while game.progress().series == 1:
            try:
                reader.enter_story()
                reader.read()
            except Ended:
                if not killer.pending:
                    raise
            if killer.pending:
                killer.pending.join()
                game.say(f"killed while {killer.pending.name}, {relaunch(game)}")
                killer.pending = None

        require(game.progress().paid == set(PRICES), f"not everything was bought: {game.progress()}")
        require(not killer.moments, f"these kills never came: {killer.moments}")
        game.close()


def relaunch(game):
    left = game.progress()
    game.require_no_errors()
    game.launch()
    Reader(game).open_book()
    found = game.progress()
    require((found.place, found.scene, found.name) == (left.place, left.scene, left.name), f"killed at {left}, back at {found}")
    return f"back at {found.place} (apples {found.apples}, pages {found.pages}, purchases {len(found.paid)})"
