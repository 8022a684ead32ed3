"""Where to click in a 540 x 960 window. After a change of layout, this is the file to mend."""

from typing import NamedTuple

# The colour at the middle of each kind of button.
TEAL, GOLD, PLUM, PAPER = (0x20, 0x6E, 0x67), (0xEC, 0xC4, 0x73), (0x32, 0x25, 0x4D), (0xF5, 0xEB, 0xD6)


class Button(NamedTuple):
    x: int
    y: int
    colour: tuple
    reach: int = 12  # how far up or down it may have moved

    def find(self, frame):
        """The point to click, if the frame shows the button: its colour above, below and between the caption's letters."""
        for y in sorted(range(self.y - self.reach, self.y + self.reach + 1, 2), key=lambda y: abs(y - self.y)):
            if self._share(frame, y - 17) > 0.8 and self._share(frame, y + 17) > 0.8 and self._share(frame, y) > 0.3:
                return self.x, y
        return None

    def _share(self, frame, y):
        pixels = [frame.pixel(x, y) for x in range(self.x - 60, self.x + 61, 5)]
        return sum(all(abs(a - b) < 20 for a, b in zip(pixel, self.colour)) for pixel in pixels) / len(pixels)


def is_lit(frame, point):
    return all(abs(a - b) < 24 for a, b in zip(frame.pixel(*point), GOLD))


# The menu
TAKE_GIFT = Button(270, 660, TEAL)
ACCEPT_INVITATION = Button(270, 546, TEAL)
DO_NOT_ASK_AGAIN = Button(270, 702, PAPER)
READ_FEATURED = Button(270, 513, TEAL)
FIRST_BOOK = (150, 740)
READ = Button(270, 860, TEAL)
ADVERT_NOTICE_OK = Button(270, 586, TEAL)
ADVERT_CONTINUE = Button(270, 780, TEAL)

# The story
STAGE = (270, 150)
CLOSE_PICTURE = Button(270, 875, TEAL)
NAME_FIELD = (270, 448)
NAME_OK = Button(270, 593, TEAL)
WARDROBE_DONE = Button(370, 907, TEAL)
FREE_ANSWER = Button(270, 776, PLUM, reach=80)
PAID_ANSWER = Button(270, 776, GOLD, reach=80)
SHOP_CHOOSE = Button(270, 907, TEAL)
SHOP_NEXT = (480, 835)
SHOP_BUY = Button(270, 907, GOLD)
MINI_GAME_SKIP = Button(382, 905, GOLD)
MINI_GAME_CONTINUE = Button(270, 700, TEAL, reach=60)

# The end window. A star that is lit is gold in its middle.
FOURTH_STAR = (342, 535)
TO_THE_LIBRARY = Button(270, 630, TEAL)
