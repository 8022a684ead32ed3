"""The published program on a display and a data folder of its own, seen and worked only from outside."""

import json
import re
import shutil
import signal
import subprocess
import tempfile
from contextlib import ExitStack
from pathlib import Path

from display import Display
from progress import Progress
from waiting import Failure, require, wait_for

ARTIFACTS = Path(__file__).resolve().parent.parent / "artifacts"
WIDTH, HEIGHT = 540, 960
ERROR = re.compile(r"^\ufeff?(\[(Error|Exception|Assert)\]|Unhandled exception).*", re.MULTILINE)


class Ended(Failure):
    """The program stopped while it was being played."""


class Game:
    """Lasts for a `with` block. A block that fails leaves a screenshot and the log in artifacts/, under the game's name."""

    def __init__(self, program, name, has_opengl=True):
        self.program, self.name = program, name
        self._display = Display(has_opengl)
        self._process = self._window = self._origin = self._progress = None

    def __enter__(self):
        with ExitStack() as stack:
            self._folder = Path(stack.enter_context(tempfile.TemporaryDirectory(prefix="quillmere-")))
            stack.enter_context(self._display)
            self._cleanup = stack.pop_all()
        self.data, self._console = self._folder / "data", self._folder / "console.log"
        self.save = self.data / "save.bin"
        self._console.touch()
        return self

    def __exit__(self, failure, *_):
        with self._cleanup:
            if failure:
                ARTIFACTS.mkdir(exist_ok=True)
                self._display.frame().save(ARTIFACTS / f"{self.name}.png")
                shutil.copy(self._console, ARTIFACTS / f"{self.name}.log")
            if self._process:
                self.kill()

    def say(self, news):
        print(f"{self.name}: {news}\n", end="", flush=True)

    def launch(self, *switches):
        with self._console.open("a") as console:
            self._process = subprocess.Popen(
                [self.program, "--size", f"{WIDTH}x{HEIGHT}", "--data", self.data, *switches],
                cwd=self._folder, env=self._display.environment, stdout=console, stderr=console)
        self._window = wait_for(self._find_window, "no window opened")
        self._origin = wait_for(self._find_origin, "the window is nowhere on the screen")
        wait_for(lambda: not self.frame().is_blank(), "the window stays blank")

    def close(self):
        """As the title bar's button would."""
        self._display.run("wmctrl", "-i", "-c", self._window)
        wait_for(lambda: self._process.poll() is not None, "the program does not close")
        require(self._process.returncode == 0, f"the program closed with exit code {self._process.returncode}")
        self.require_no_errors()

    def kill(self):
        self._process.kill()
        self._process.wait()

    def copy_data_to(self, other):
        """Gives another game what a power cut would leave of this one."""
        self._process.send_signal(signal.SIGSTOP)
        shutil.copytree(self.data, other.data)
        self._process.send_signal(signal.SIGCONT)

    def click(self, point):
        self._display.run("xdotool", "mousemove", "--window", self._window, *point, "click", 1)

    def press_keys(self, *keys):
        self._display.run("xdotool", "key", *keys)

    def frame(self):
        self._require_running()
        return self._display.frame(*self._origin, WIDTH, HEIGHT)

    def progress(self):
        """The save as it is now, checked against the last one that was seen."""
        earlier, now = self._progress, Progress.read(self.save)
        if earlier:
            require(now, "the saved story is gone")
            now.require_follows(earlier)
        self._progress = now
        return now

    def series_entered(self):
        """The number of the series for each time that the story scene has opened."""
        path = self.data / "analytics.jsonl"
        whole_lines = path.read_text(encoding="utf-8").split("\n")[:-1] if path.exists() else []
        return [json.loads(line)["parameters"]["series"] for line in whole_lines if '"start_series"' in line]

    def has_opengl_driver(self):
        return bool(re.search("swrast|libgallium", Path(f"/proc/{self._process.pid}/maps").read_text()))

    def console(self):
        return self._console.read_text(encoding="utf-8", errors="replace")

    def require_no_errors(self):
        for log in [self._console, *self.data.glob("logs/*.log")]:
            if error := ERROR.search(log.read_text(encoding="utf-8", errors="replace")):
                raise Failure(f"an error is logged: {error[0]}")

    def _require_running(self):
        if self._process.poll() is not None:
            raise Ended(f"the program ended by itself with exit code {self._process.returncode}")

    def _find_window(self):
        self._require_running()
        windows = (line.split() for line in self._display.run("wmctrl", "-l", "-p").splitlines())
        return next((window for window, _, process, *_ in windows if process == str(self._process.pid)), None)

    def _find_origin(self):
        facts = self._display.run("xwininfo", "-id", self._window)
        return "IsViewable" in facts and [int(number) for number in re.findall(r"Absolute upper-left .: +(\d+)", facts)]
