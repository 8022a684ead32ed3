"""Failing a check, and waiting for something without counting on the machine's speed."""

import time

DEADLINE_SECONDS = 120
POLL_SECONDS = 0.1


class Failure(Exception):
    """The program did not do what it must."""


def require(condition, fault):
    if not condition:
        raise Failure(fault)


def within(seconds, look):
    """What `look` returns once that is true, or None when the time is up."""
    end = time.monotonic() + seconds
    while not (seen := look()):
        if time.monotonic() > end:
            return None
        time.sleep(POLL_SECONDS)
    return seen


def wait_for(look, fault):
    seen = within(DEADLINE_SECONDS, look)
    require(seen, f"{fault} (waited {DEADLINE_SECONDS} s)")
    return seen
