#!/usr/bin/env bash
# Kills the published window program with SIGKILL and counts what the user's work suffers. A data folder is made
# as a user makes one (a first install, then a creation of 800 elements left unnamed, auto-saved when the program
# quits); then, COUNT times, the program is started on it and killed:
#   start   at a random moment 0.3-2.5 s after its launch, while it starts and reopens the creation
#   twice   the same, twice in a row before the next start looks: a second start cut short while the creation reopens
#           makes the next one refuse it, which is then kept aside whole (when both kills came after the reopening began)
#   saves   in the middle of an auto-save: the program reopens the creation, runs 30 to 180 frames and quits, which
#           auto-saves the creation; the kill comes as soon as the auto-save's temporary file appears, or 1 to 3 ms
#           later (while its bytes are written and flushed)
# After each kill the program is started once more and looked at: the creation opens whole (its element count,
# from --timing), or it is refused and kept on disk, byte for byte the file the kill left, under a name the log
# gives (the user is told too). Anything else counts as lost: the elements missing from what opened, or the whole
# creation when it neither opens nor is kept. A refused round starts the next one from the first folder again.
# Usage: tools/kill-figures.sh MODE [COUNT]   (MODE start, twice or saves; COUNT 100 by default)
# APP_DIR=folder uses a program already published there (Release); otherwise it is published into a temporary
# folder first. Runs under its own virtual display (xvfb-run). Everything it makes goes in one temporary folder,
# removed at the end; KEEP=1 keeps it and prints where.
set -euo pipefail
ROOT="$(cd "$(dirname "$0")/.." && pwd)"
MODE="${1:?usage: tools/kill-figures.sh start|twice|saves [COUNT]}"
COUNT="${2:-100}"
case "$MODE" in start|twice|saves) ;; *) echo "MODE is start, twice or saves, not '$MODE'" >&2; exit 2 ;; esac
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1280x24" "$0" "$@"; fi

WORK="$(mktemp -d "${TMPDIR:-/tmp}/kill-figures.XXXXXX")"
cleanup() { if [ "${KEEP:-0}" = 1 ]; then echo "kept: $WORK"; else rm -rf "$WORK"; fi; }
trap cleanup EXIT
if [ -n "${APP_DIR:-}" ]; then APP="$APP_DIR/Plinthos.Desktop"; else
    dotnet publish "$ROOT/src/Plinthos.Desktop" -c Release -r linux-x64 --self-contained false -o "$WORK/app" >"$WORK/publish.log" 2>&1 \
        || { cat "$WORK/publish.log" >&2; exit 1; }
    APP="$WORK/app/Plinthos.Desktop"
fi
# The program's own folders (the start-up record in the cache, pictures) stay inside the work folder too.
export HOME="$WORK/home" XDG_DATA_HOME="$WORK/home/.local/share" XDG_CACHE_HOME="$WORK/home/.cache" XDG_PICTURES_DIR="$WORK/home/Pictures"
mkdir -p "$HOME"
D="$WORK/data"
ELEMENTS=800
run() { "$APP" --data-dir "$D" --size 720x1280 "$@"; }
elements_in() { sed -n 's/^timing: elements \([0-9]*\),.*/\1/p' "$1" | tail -1; }
sha() { sha256sum "$1" | cut -d' ' -f1; }

# The folder: a first install as CI plays it (the profile, the welcome and its models, a first creation), then,
# from the main menu, a new creation of ELEMENTS elements left unnamed, then one start that reopens it.
grep -v '^screenshot' "$ROOT/.ci/first-install.script" >"$WORK/first-install.script"
run --script "$WORK/first-install.script" >"$WORK/first-install.log" 2>&1
rm -f "$D/Creations/Data.qx3"
printf 'wait 30\npress MiddleAnswer\nwait 200\nquit\n' >"$WORK/make.script"   # the welcome back, then the editor
run --open-editor --fill $((ELEMENTS - 2)) --press ResetCameraButton --press CreateElementThenEditButtonR --press CreateElementButton \
    --script "$WORK/make.script" --timing >"$WORK/make.log" 2>&1
[ "$(elements_in "$WORK/make.log")" = "$ELEMENTS" ] && [ -f "$D/Creations/Data.qx3" ] \
    || { echo "the creation was not made:" >&2; tail -20 "$WORK/make.log" >&2; exit 1; }
run --frames 200 --timing >"$WORK/first-check.log" 2>&1
[ "$(elements_in "$WORK/first-check.log")" = "$ELEMENTS" ] || { echo "the creation does not reopen" >&2; exit 1; }
cp -a "$D" "$WORK/base"

# Waits for the (SKIP+1)-th auto-save temporary file in the creations folder and kills PID DELAY_US after it
# appears; prints "killed" then, or "none" when PID ends first or nothing comes within 60 s.
cat >"$WORK/watch.py" <<'EOF'
import ctypes, os, select, signal, struct, sys, time
pid, folder, skip, delay = int(sys.argv[1]), sys.argv[2], int(sys.argv[3]), int(sys.argv[4])
libc = ctypes.CDLL(None, use_errno=True)
fd = libc.inotify_init1(os.O_NONBLOCK)
IN_CREATE = 0x100
if libc.inotify_add_watch(fd, folder.encode(), IN_CREATE) < 0: sys.exit("cannot watch " + folder)
seen, end = 0, time.monotonic() + 60
while time.monotonic() < end:
    if not select.select([fd], [], [], 0.05)[0]:
        try: os.kill(pid, 0)
        except ProcessLookupError: break
        continue
    data = os.read(fd, 65536)
    i = 0
    while i < len(data):
        _, mask, _, length = struct.unpack_from("iIII", data, i)
        name = data[i + 16:i + 16 + length].rstrip(b"\0").decode(errors="replace")
        i += 16 + length
        if mask & IN_CREATE and name.startswith("Data.qx3.") and name.endswith(".tmp"):
            if seen == skip:
                if delay: time.sleep(delay / 1e6)
                os.kill(pid, signal.SIGKILL)
                print("killed"); sys.exit(0)
            seen += 1
print("none")
EOF

rounds=0 opened=0 refused_kept=0 lost_rounds=0 lost_elements=0 tmp_left=0 retries=0
echo "mode $MODE, $COUNT kills, $ELEMENTS elements; load before: $(cut -d' ' -f1-3 /proc/loadavg)"
while [ "$rounds" -lt "$COUNT" ]; do
    mkdir -p "$D/Creations"
    if [ "$MODE" != saves ]; then
        for _ in $(seq $([ "$MODE" = twice ] && echo 2 || echo 1)); do
            "$APP" --data-dir "$D" --size 720x1280 --frames 100000 >"$WORK/killed.log" 2>&1 &
            pid=$!
            sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.3f", 0.3 + 2.2 * r / 32767 }')"
            kill -KILL "$pid" 2>/dev/null || true
            wait "$pid" 2>/dev/null || true
        done
    else
        "$APP" --data-dir "$D" --size 720x1280 --frames $((30 + RANDOM % 150)) >"$WORK/killed.log" 2>&1 &
        pid=$!
        got="$(python3 "$WORK/watch.py" "$pid" "$D/Creations" 0 $((RANDOM % 4 * 1000)))"
        if [ "$got" != killed ]; then
            # No auto-save came: not a kill in a save.
            kill -KILL "$pid" 2>/dev/null || true
            wait "$pid" 2>/dev/null || true
            retries=$((retries + 1))
            [ "$retries" -le "$COUNT" ] || { echo "too many runs without an auto-save" >&2; exit 1; }
            continue
        fi
        wait "$pid" 2>/dev/null || true
        ls "$D/Creations" | grep -q '\.tmp$' && tmp_left=$((tmp_left + 1))
    fi
    rounds=$((rounds + 1))
    before=""; [ -f "$D/Creations/Data.qx3" ] && before="$(sha "$D/Creations/Data.qx3")"
    run --frames 200 --timing >"$WORK/check.log" 2>&1 || true
    n="$(elements_in "$WORK/check.log")"; n="${n:-0}"
    kept="$(sed -n "s/.*The creation that could not be reopened is kept at '\(.*\)'.*/\1/p" "$WORK/check.log" | tail -1)"
    if [ "$n" = "$ELEMENTS" ]; then
        opened=$((opened + 1))
    elif [ -n "$kept" ] && [ -f "$kept" ] && [ -n "$before" ] && [ "$(sha "$kept")" = "$before" ]; then
        refused_kept=$((refused_kept + 1))
        echo "round $rounds: refused, kept whole at ${kept#"$D"/}"
    else
        lost_rounds=$((lost_rounds + 1))
        if [ "$n" -gt 0 ]; then lost_elements=$((lost_elements + ELEMENTS - n)); else lost_elements=$((lost_elements + ELEMENTS)); fi
        echo "round $rounds: LOST, $n elements opened, kept '${kept}'"
        cp "$WORK/check.log" "$WORK/lost-$rounds.log"
    fi
    if [ "$n" != "$ELEMENTS" ]; then rm -rf "$D"; cp -a "$WORK/base" "$D"; fi
done
echo "kills $rounds: opened whole $opened, refused and kept whole $refused_kept, lost $lost_rounds ($lost_elements elements)"
[ "$MODE" = saves ] && echo "kills that left a temporary file behind (in the middle of a write) $tmp_left; runs without an auto-save, retried $retries"
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
[ "$lost_rounds" = 0 ]
