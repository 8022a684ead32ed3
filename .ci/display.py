"""A virtual X display with a window manager, and pictures of what is on it."""

import os
import struct
import subprocess
import tempfile
import zlib
from pathlib import Path

from waiting import DEADLINE_SECONDS, require, wait_for

SCREEN_WIDTH, SCREEN_HEIGHT = 800, 1200


class Frame:
    """A picture, as rows of red, green and blue bytes."""

    def __init__(self, rows):
        self.rows = rows

    def pixel(self, x, y):
        return self.rows[y][3 * x:3 * x + 3]

    def is_blank(self):
        return len(set(self.rows)) < 10

    def difference(self, other):
        """The share of the picture that the eye would see to differ."""
        ours, theirs = b"".join(self.rows), b"".join(other.rows)
        return sum(abs(a - b) > 48 for a, b in zip(ours, theirs)) / len(ours)

    def save(self, path):
        def chunk(kind, body):
            return struct.pack(">I", len(body)) + kind + body + struct.pack(">I", zlib.crc32(kind + body))

        header = struct.pack(">IIBBBBB", len(self.rows[0]) // 3, len(self.rows), 8, 2, 0, 0, 0)
        pixels = zlib.compress(b"".join(b"\0" + row for row in self.rows))
        path.write_bytes(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", pixels) + chunk(b"IEND", b""))


class Display:
    """Runs for the length of a `with` block, on the first free display number."""

    def __init__(self, has_opengl=True):
        self._options = [] if has_opengl else ["-extension", "GLX"]
        self._folder = tempfile.TemporaryDirectory(prefix="quillmere-display-")
        self._processes = []
        self.environment = environment_without_display()

    def __enter__(self):
        try:
            server = self._start(
                "Xvfb", "-displayfd", "1", "-screen", "0", f"{SCREEN_WIDTH}x{SCREEN_HEIGHT}x24", "-fbdir", self._folder.name,
                "-nocursor", "-noreset", "-nolisten", "tcp", *self._options, stdout=subprocess.PIPE)
            number = server.stdout.readline().decode().strip()
            require(number, "Xvfb did not start")
            self.environment["DISPLAY"] = f":{number}"

            # A window that opens while openbox is still starting may never be shown.
            ready = Path(self._folder.name, "ready")
            self._start("openbox", "--sm-disable", "--startup", f"touch {ready}")
            wait_for(ready.exists, "openbox did not start")
        except BaseException:
            self.__exit__()
            raise
        return self

    def __exit__(self, *_):
        for process in reversed(self._processes):
            process.terminate()
            process.communicate()
        self._folder.cleanup()

    def run(self, *command):
        """What an X tool prints. A tool that fails prints nothing, and the wait for its effect reports that."""
        words = [str(word) for word in command]
        return subprocess.run(words, env=self.environment, capture_output=True, text=True, timeout=DEADLINE_SECONDS).stdout

    def frame(self, left=0, top=0, width=SCREEN_WIDTH, height=SCREEN_HEIGHT):
        # The screen's memory ends the file, as blue, green, red and a spare byte for each pixel.
        screen = Path(self._folder.name, "Xvfb_screen0").read_bytes()[-4 * SCREEN_WIDTH * SCREEN_HEIGHT:]
        rgb = bytearray(3 * SCREEN_WIDTH * SCREEN_HEIGHT)
        rgb[0::3], rgb[1::3], rgb[2::3] = screen[2::4], screen[1::4], screen[0::4]
        starts = (3 * (y * SCREEN_WIDTH + left) for y in range(top, top + height))
        return Frame([bytes(rgb[start:start + 3 * width]) for start in starts])

    def _start(self, *command, stdout=subprocess.DEVNULL):
        self._processes.append(subprocess.Popen(command, env=self.environment, stdout=stdout, stderr=subprocess.DEVNULL))
        return self._processes[-1]


def environment_without_display():
    """This process's variables, less those that name a display or are settings of the game."""
    return {name: value for name, value in os.environ.items() if not name.startswith(("DISPLAY", "WAYLAND_", "QUILLMERE_"))}
