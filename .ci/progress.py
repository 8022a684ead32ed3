"""What the save file says of the player, and what must hold from one save to the next."""

import json
from typing import NamedTuple

from waiting import Failure, require

STORY = "SaltLantern"
DIGEST_LENGTH = 32
PRICES = {"одежда oilskin": 20, "salt.supper": 15, "chart": 10}
APPLES_FOR_FINISHING = 10


class Progress(NamedTuple):
    series: int
    step: int
    is_open: bool
    apples: int
    pages: int
    paid: frozenset
    last_gift: int
    name: str
    is_rated: bool
    scene: tuple  # the background, the music and the hero's clothes

    @staticmethod
    def read(path):
        """None until the game has saved the story for the first time."""
        try:
            save = json.loads(path.read_text(encoding="utf-16")[:-DIGEST_LENGTH])
        except FileNotFoundError:
            return None
        except ValueError as error:
            raise Failure(f"{path.name} is damaged: {error}") from error

        user, story = save["UserData"], pairs(save["Stories"]).get(STORY)
        if story is None:
            return None
        series = story["seriesData"]
        return Progress(
            series=story["seriesNumber"],
            step=series["currentStep"],
            is_open=story["openPart"],
            apples=user["appleCount"],
            pages=user["pageCount"],
            paid=frozenset([*story["paidClothes"], *pairs(story["paidAnswerIndexes"]), *story["paidMiniGames"]]),
            last_gift=user["lastDailyCollectTime"],
            name=story["nameCharacter"],
            is_rated=bool(pairs(story["rates"])),
            scene=(series["nameBackground"], series["nameMusic"], pairs(series["clothesByCharacter"]).get("CharacterName")))

    @property
    def place(self):
        return f"series {self.series} line {self.step + 1}"

    def require_follows(self, earlier):
        """Nothing paid for is gone, and every apple and page that came or went is accounted for."""
        change = f"from {earlier} to {self}"
        require(self.paid >= earlier.paid and self.series >= earlier.series, f"something was lost {change}")

        finished = self.series - earlier.series
        spent = sum(PRICES[item] for item in self.paid - earlier.paid)
        unexplained = self.apples - earlier.apples + spent - finished * APPLES_FOR_FINISHING
        require(unexplained > 0 if self.last_gift > earlier.last_gift else unexplained == 0, f"the apples do not add up {change}")

        opened = finished + self.is_open - earlier.is_open
        require(opened >= 0 and earlier.pages - self.pages == opened, f"the pages do not add up {change}")


def pairs(dictionary):
    return {pair["key"]: pair["value"] for pair in dictionary["pairs"]}
