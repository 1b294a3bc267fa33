#!/usr/bin/env bash
# The window benchmarks: the app and the bare Raylib program (bench/Plinthos.Bare) measured in the same
# run, under a virtual display (software OpenGL), 1280 x 720, each case RUNS times (median of the runs):
#   start    process start to the first main-menu frame (bare: to its first frame)
#   frame    the median work of a drawn frame with 0, 1000 and 5000 cubes in view, drawing every frame
#   idle     the processor use at rest with 0 and 1000 cubes over 10 s (the second half of a 20 s run; the app draws
#            only on change; bare draws every frame), and each run's use by thread, read from /proc over the same span
#   aa       1000 cubes with 4 x anti-aliasing and no shadows (bare: Raylib's own 4 x multisampled window); --fill
#            leaves nothing selected, so the app's cubes are drawn solid as the bare program's are
#   fixed    the editor with nothing added, without anti-aliasing or shadows (bare: the empty program)
#            (aa and fixed also give the processor time per frame of both, all threads, the software renderer's
#            included: on a busy machine it moves less than the wall clock, which waits for a share of the processors;
#            fixed is measured once more with the software renderer drawing on the program's own thread
#            (LP_NUM_THREADS=0), where a frame's work is the pixels' without the threads' overhead, and the app's
#            stages of one run are shown: its drawing of the scene and of the interface ends in "Present")
#   world    the first-arrival world of a new map against the editor with as many cubes as the world has elements at
#            the end of its run, both at the default quality
#            (app against app); each with the processor time per frame too, steadier than the wall clock when the
#            machine is busy
# Both programs are published as a user installs the app (Release, precompiled ReadyToRun; see the README) into a
# temporary folder first. APP_DIR=folder measures an app already built or published there instead.
# The app keeps a record of the methods its start compiles in the user's cache folder and compiles them ahead on the
# next start: the runs use a cache folder of their own, which the seeding run and a start to the editor after it fill,
# so each start is measured as a user meets it on every start after the first. The start case also gives the first
# start apart: an empty cache folder (no record of its own, which the published program's own record then stands in
# for, and none of the software renderer's compiled programs).
# Usage: bench/window-bench.sh [RUNS] [CASE...]   (cases: start frame idle aa fixed world; all when none is named)
set -euo pipefail
ROOT="$(cd "$(dirname "$0")/.." && pwd)"
RUNS="${1:-3}"
shift || true
CASES=" ${*:-start frame idle aa fixed world} "
want() { [[ "$CASES" == *" $1 "* ]]; }
FRAMES=240
IDLE_FRAMES=${IDLE_FRAMES:-600}
TMP="$(mktemp -d)"
trap 'rm -rf "$TMP"' EXIT

publish() { dotnet publish "$1" -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$2" >"$TMP/publish.log" 2>&1 \
    || { cat "$TMP/publish.log" >&2; exit 1; }; }
if [ -n "${APP_DIR:-}" ]; then APP="$APP_DIR/Plinthos.Desktop.dll"; else publish "$ROOT/src/Plinthos.Desktop" "$TMP/app"; APP="$TMP/app/Plinthos.Desktop.dll"; fi
publish "$ROOT/bench/Plinthos.Bare" "$TMP/bare"
BARE="$TMP/bare/Plinthos.Bare.dll"

export XDG_CACHE_HOME="$TMP/cache"
# A data folder past the first-start questions, so that the app starts on its main menu.
SEED="$TMP/seed"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$APP" --data-dir "$SEED" --script "$ROOT/bench/seed.script" >/dev/null 2>&1 \
    || { echo "the seeding script failed (bench/seed.script): the first-start screens changed?" >&2; exit 1; }
# The seeding run ends before the main menu: one start through the menu to the editor, not measured, leaves the record
# of what such a start compiles (and the renderer's compiled programs), so that the first measured start meets the
# cache folder as every start after the first does, not half of it.
cp -r "$SEED" "$TMP/warm-up"
xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$APP" --data-dir "$TMP/warm-up" --frames 60 --open-editor >/dev/null 2>&1 || true

field() { sed -n "s/.*$1 \([0-9.]*\).*/\1/p"; }
median() { sort -g | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

app() { # elements, extra options...
    local n="$1"; shift
    local data="$TMP/data-$RANDOM"; cp -r "$SEED" "$data"
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$APP" --data-dir "$data" --frames "${APP_FRAMES:-$FRAMES}" --open-editor --fill "$n" --timing "$@" 2>/dev/null | grep '^timing\( start\| stages (drawn frame medians, ms)\| threads at rest.*\)\?:'
}
bare() { local n="$1"; shift; xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$BARE" --elements "$n" --frames $FRAMES "$@" 2>/dev/null | grep '^timing:'; }

ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }

report() { # label, app value, bare value, unit
    printf "%-28s app %8s %-3s bare %8s %-3s ratio %s\n" "$1" "$2" "$4" "$3" "$4" "$(ratio "$2" "$3")"
}

for n in 0 1000 5000; do
    want frame || { want start && [ "$n" -eq 0 ]; } || { want idle && [ "$n" -ne 5000 ]; } || continue
    A=(); B=()
    drawing=false; if want frame || { want start && [ "$n" -eq 0 ]; }; then drawing=true; fi
    for r in $(seq "$RUNS"); do if $drawing; then A+=("$(app $n --always-draw)"); fi; B+=("$(bare $n)"); done
    if want frame; then
        report "frame, $n cubes" "$(printf '%s\n' "${A[@]}" | field "drawn frame median" | median)" \
            "$(printf '%s\n' "${B[@]}" | field "frame work median" | median)" ms
    fi
    if want start && [ "$n" -eq 0 ]; then
        AS=$(printf '%s\n' "${A[@]}" | field "start to main menu" | median)
        BS=$(printf '%s\n' "${B[@]}" | field "start to first frame" | median)
        report "start to first menu frame" "$AS" "$BS" s
        printf '%s\n' "${A[@]}" | grep '^timing start:' | sed 's/^/    app /' | head -1
        F=(); for r in $(seq "$RUNS"); do rm -rf "$TMP/cache"; F+=("$(APP_FRAMES=30 app 0)"); done
        report "first start (empty cache)" "$(printf '%s\n' "${F[@]}" | field "start to main menu" | median)" "$BS" s
        printf '    load average %s\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
    fi
    if want idle && [ "$n" -ne 5000 ]; then
        I=(); for r in $(seq "$RUNS"); do I+=("$(APP_FRAMES=$IDLE_FRAMES app $n)"); done
        AI=$(printf '%s\n' "${I[@]}" | field "cpu" | median)
        BI=$(printf '%s\n' "${B[@]}" | field "cpu" | median)
        report "cpu at rest, $n cubes" "$AI" "$BI" "%"
        printf '%s\n' "${I[@]}" | grep '^timing:' | sed 's/^/    app at rest: /' | head -1
        # Each run's figure, and which threads spent it (read from /proc over the same span).
        printf '%s\n' "${I[@]}" | grep '^timing threads' | sed 's/^timing threads at rest/    threads/'
        printf '    load average %s\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
    fi
done

compare() { # label, elements, "app options", "bare options"; leaves the app's and the bare program's lines in A and B
    A=(); B=()
    for r in $(seq "$RUNS"); do A+=("$(app "$2" --always-draw $3)"); B+=("$(bare "$2" $4)"); done
    report "$1" "$(printf '%s\n' "${A[@]}" | field "drawn frame median" | median)" "$(printf '%s\n' "${B[@]}" | field "frame work median" | median)" ms
    report "$1, processor" "$(printf '%s\n' "${A[@]}" | field "processor time per frame" | median)" \
        "$(printf '%s\n' "${B[@]}" | field "processor time per frame" | median)" ms
    printf '    load average %s\n' "$(cut -d' ' -f1-3 /proc/loadavg)"
}
if want aa; then compare "aa: 1000 cubes, 4 x" 1000 "--antialiasing 4 --shadows off" "--msaa 4"; fi
stages() { printf '%s\n' "${A[@]}" | grep '^timing stages' | sed 's/^timing stages (drawn frame medians, ms):/    app stages (ms):/' | head -1; }
if want fixed; then
    compare "fixed: empty editor" 0 "--antialiasing 0 --shadows off" ""
    stages
    export LP_NUM_THREADS=0
    compare "fixed, one renderer thread" 0 "--antialiasing 0 --shadows off" ""
    stages
    unset LP_NUM_THREADS
fi
want world || exit 0

# The world: the models of a new map are placed over its first seconds, so it runs longer and is measured after.
# Its yardstick is the editor with as many elements as the world shows at the end of its run (the first world run
# counts them; the editor opens with a cube of its own), each run of one beside a run of the other.
W=(); E=(); WN=""
for r in $(seq "$RUNS"); do
    data="$TMP/data-$RANDOM"; cp -r "$SEED" "$data"
    W+=("$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$APP" --data-dir "$data" --frames $((FRAMES * 2)) --open-editor --open-map --timing --always-draw 2>/dev/null | grep '^timing:')")
    [ -n "$WN" ] || WN=$(printf '%s\n' "${W[0]}" | field "elements")
    E+=("$(app "$((WN - 1))" --always-draw)")   # the editor's first cube is the last one
done
WF=$(printf '%s\n' "${W[@]}" | field "drawn frame median" | median)
EF=$(printf '%s\n' "${E[@]}" | field "drawn frame median" | median)
printf "%-28s world %8s ms  editor %8s ms  ratio %s  (%s fps; elements: world %s, editor %s)\n" "world: first arrival" "$WF" "$EF" "$(ratio "$WF" "$EF")" \
    "$(awk -v f="$WF" 'BEGIN { printf "%.1f", 1000 / f }')" "$(printf '%s\n' "${W[@]}" | field "elements" | tr '\n' ' ' | sed 's/ $//')" \
    "$(printf '%s\n' "${E[@]}" | field "elements" | tr '\n' ' ' | sed 's/ $//')"
WP=$(printf '%s\n' "${W[@]}" | field "processor time per frame" | median)
EP=$(printf '%s\n' "${E[@]}" | field "processor time per frame" | median)
printf "%-28s world %8s ms  editor %8s ms  ratio %s\n" "world: processor per frame" "$WP" "$EP" "$(ratio "$WP" "$EP")"
