"""Plays the first series of The Salt Lantern, and buys all that it offers. The save tells the line, the screen the button."""

import buttons
from waiting import wait_for, within

NAME = "Wren"
LONGEST_NAME = 20
SET_UP = {"FacialExpression", "AppleAnswer", "TimerQuestion", "CharacteristicAnswer"}
SECONDS_BEFORE_RETRY = 5


class Reader:
    def __init__(self, game, before_click=lambda target: None):
        self._game, self._before_click = game, before_click
        script = (game.program.parent / "content/Salt/scripts/s1e1.txt").read_text(encoding="utf-8")
        self._keywords = [line.split(">")[0].strip() for line in script.rstrip().split("\n")]

    @property
    def last_step(self):
        return len(self._keywords) - 1

    def keywords_at(self, step):
        """The saved step stays on the first of the lines that set up the one being played, which comes last."""
        end = next((index for index in range(step, len(self._keywords)) if self._keywords[index] not in SET_UP), step)
        return self._keywords[step:end + 1] or ["the end"]

    def open_book(self):
        wait_for(lambda: self._towards_book(self._game.frame()), "the book does not open")

    def enter_story(self):
        """From the open book through the advert. Returns the number of the series that begins."""
        entered = len(self._game.series_entered())

        def has_begun():
            # Looking first keeps a click that is meant for the menu out of the story.
            frame = self._game.frame()
            if begun := self._game.series_entered()[entered:]:
                return begun[0]
            if not self._press(frame, buttons.ADVERT_NOTICE_OK, buttons.ADVERT_CONTINUE) and self._towards_book(frame):
                self._press(frame, buttons.READ)
            return None

        return wait_for(has_begun, "the story does not begin")

    def read(self, until=None):
        """To the end of the series, or to the first line with that keyword."""
        while (at := self._game.progress()).series == 1 and (keywords := self.keywords_at(at.step))[-1] != until:
            # A won mini-game is kept, and the save past its line, while its window still asks to go on.
            after_a_game = 0 < at.step <= len(self._keywords) and self._keywords[at.step - 1] == "MiniGame"

            def has_moved():
                frame = self._game.frame()
                if self._game.progress().place != at.place:
                    return True
                if not (after_a_game and self._press(frame, buttons.MINI_GAME_CONTINUE)):
                    self._act(frame, keywords)
                return False

            wait_for(has_moved, f"clicks have no effect at {at.place} ({keywords[-1]})")
            self._game.require_no_errors()

    def rate_and_leave(self):
        wait_for(lambda: buttons.TO_THE_LIBRARY.find(self._game.frame()), "the end window does not show")

        def is_in_menu():
            frame = self._game.frame()
            if buttons.TO_THE_LIBRARY.find(frame) and not self._game.progress().is_rated:
                # The fading black in front swallows clicks a moment after it is gone from sight: see the star lit first.
                if buttons.is_lit(frame, buttons.FOURTH_STAR):
                    self._press(frame, buttons.TO_THE_LIBRARY)
                else:
                    self._click(buttons.FOURTH_STAR)
                    within(SECONDS_BEFORE_RETRY, lambda: buttons.is_lit(self._game.frame(), buttons.FOURTH_STAR))
            return not self._dismiss_pop_up(frame) and buttons.READ.find(frame)

        wait_for(is_in_menu, "the menu does not come back with the book open")

    def _towards_book(self, frame):
        if self._dismiss_pop_up(frame):
            return False
        if buttons.READ_FEATURED.find(frame):
            self._click(buttons.FIRST_BOOK)
        return buttons.READ.find(frame)

    def _dismiss_pop_up(self, frame):
        if buttons.ACCEPT_INVITATION.find(frame):
            return self._press(frame, buttons.DO_NOT_ASK_AGAIN)
        return self._press(frame, buttons.TAKE_GIFT)

    def _act(self, frame, keywords):
        match keywords[-1]:
            case "ShowPicture":
                self._press(frame, buttons.CLOSE_PICTURE)
            case "EnterName":
                self._enter_name(frame)
            case "Wardrobe":
                self._press(frame, buttons.WARDROBE_DONE)
            case "Question" | "IllusionChoice":
                self._press(frame, buttons.PAID_ANSWER if "AppleAnswer" in keywords else buttons.FREE_ANSWER)
            case "Shop":
                self._buy(frame)
            case "MiniGame":
                self._press(frame, buttons.MINI_GAME_SKIP, buttons.MINI_GAME_CONTINUE)
            case _:
                self._click(buttons.STAGE)

    def _enter_name(self, frame):
        # Keys are lost until the field has the keyboard. Once it has, a long name reaches the field's edge.
        def takes_keys():
            self._click(buttons.NAME_FIELD)
            self._game.press_keys(*"n" * LONGEST_NAME)
            (x, y), typed = buttons.NAME_FIELD, self._game.frame()
            return any(max(typed.pixel(x - aside, y)) < 128 for aside in range(80, 130))

        if buttons.NAME_OK.find(frame):
            wait_for(takes_keys, "typing has no effect")
            self._game.press_keys(*["BackSpace"] * LONGEST_NAME, *NAME, "Return")
            wait_for(lambda: not buttons.NAME_OK.find(self._game.frame()), "Enter does not confirm the name")

    def _buy(self, frame):
        if not self._press(frame, buttons.SHOP_BUY) and buttons.SHOP_CHOOSE.find(frame):
            self._click(buttons.SHOP_NEXT)
            within(3 * SECONDS_BEFORE_RETRY, lambda: buttons.SHOP_BUY.find(self._game.frame()))

    def _press(self, frame, *choices):
        """Clicks the first of the buttons that the frame shows, and gives it time to go away."""
        for button in choices:
            if point := button.find(frame):
                self._before_click(button)
                self._game.click(point)
                within(SECONDS_BEFORE_RETRY, lambda: not button.find(self._game.frame()))
                return True
        return False

    def _click(self, point):
        self._before_click(point)
        self._game.click(point)
