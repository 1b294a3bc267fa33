#!/usr/bin/env bash
# Counts of the app's process-wide state, so that a change to how the app holds it can be compared with
# what was there before, counted the same way. Run from anywhere: tools/house-figures.sh
# With --time it also runs the root `dotnet test` once and gives its wall time and the load average.
set -euo pipefail
cd "$(dirname "$0")/.."

src() { grep -rnE "$1" --include=*.cs src; }
count() { { src "$1" || true; } | wc -l | tr -d ' '; }

# A service: a static `Instance` property (the getter that makes it on first use).
instances=$(count 'static [A-Za-z0-9_<>.]+ Instance\b *(=>|\{|$)')
# ... of which are put on the reset list by AppScope.Track, on the same line or the next two.
tracked=$(find src -name '*.cs' -print0 | xargs -0 awk '
    FNR == 1 { left = 0 }
    /static [A-Za-z0-9_<>.]+ Instance( |$)/ { left = 3 }
    left > 0 { if ($0 ~ /AppScope\.Track\(/) { n++; left = 0 } else left-- }
    END { print n + 0 }')
# The reset list's registrations in all: AppScope.Track and AppScope.OnReset calls.
track_calls=$(count 'AppScope\.Track\(')
onreset_calls=$(count 'AppScope\.OnReset\(')
# The issue's coarse count: lines that mention a static and an `Instance`.
static_instance_lines=$({ grep -rn 'Instance\b' --include=*.cs src || true; } | grep -c 'static' || true)

# AppStatic values: static fields of type AppStatic<T> (a line may declare several, each with its own `new(`).
appstatic_lines=$(count 'static (readonly )?([A-Za-z.]+\.)?AppStatic<')
appstatic_extra=$({ src 'static (readonly )?([A-Za-z.]+\.)?AppStatic<' || true; } | { grep -oE ', *[A-Za-z_]+ *= *new\(' || true; } | wc -l | tr -d ' ')
appstatic_values=$((appstatic_lines + appstatic_extra))

# Delegate slots held in AppStatic values, by what they do while no one has filled them.
slots=$({ src 'static (readonly )?AppStatic<(Action|Func)' || true; })
slot_total=$(printf '%s\n' "$slots" | grep -c . || true)
slot_null=$(printf '%s\n' "$slots" | grep -cE 'new\(null\)' || true)
slot_nothing=$(printf '%s\n' "$slots" | grep -cE 'new\(\(?[A-Za-z_, ]*\)? *=> *\{ *\}\)' || true)
slot_constant=$(printf '%s\n' "$slots" | grep -cE 'new\(\(?[A-Za-z_, ]*\)? *=> *("[^"]*"|false|true|null|default|-?[0-9.]+f?|[A-Z][A-Za-z]+\.[A-Za-z]+)\)' || true)
# Plain static delegate fields (not AppStatic, not events), e.g. the model's upward wires; most are called with ?.Invoke.
plain_slots=$(count '^\s*(public|internal|private)? *static (Action|Func)(<[^;=]*>)? [A-Za-z_, ]+;')
events=$(count 'static event ')

forced=$(count '^\s*_ = [A-Za-z0-9_.]+\.Instance;')
# The start's services are rows of one table (frame/StartOrder.cs) that the start walks and keeps.
start_rows=$( { grep -cE '^\s*Make\(\(\) => [A-Za-z0-9_.]+\.Instance' src/Plinthos/frame/StartOrder.cs || true; } )

unused=$(python3 tools/unused-types.py 2>&1 >/dev/null)

test_projects=$(find tests -name '*.csproj' -not -path '*/bin/*' -not -path '*/obj/*' | wc -l | tr -d ' ')
root_test_projects=$(grep -oE 'tests\\[^"]+\.csproj' Plinthos.sln | wc -l | tr -d ' ')

cat <<EOF
services with a static Instance getter          $instances
  of which put on the reset list (AppScope.Track) $tracked
AppScope.Track calls / AppScope.OnReset calls   $track_calls / $onreset_calls
lines naming a static and an Instance (coarse)  $static_instance_lines
AppStatic values (declaration lines)            $appstatic_values ($appstatic_lines)
AppStatic delegate slots                        $slot_total
  default: null                                 $slot_null
  default: does nothing                         $slot_nothing
  default: a constant answer                    $slot_constant
  default: something of its own                 $((slot_total - slot_null - slot_nothing - slot_constant))
plain static delegate fields                    $plain_slots
static events                                   $events
lines '_ = X.Instance;'                         $forced
services in the start's table (StartOrder)      $start_rows
test projects (run by the root dotnet test)     $test_projects ($root_test_projects)
files whose type no other file names            $unused (tools/unused-types.py lists them)
EOF

if [[ "${1:-}" == "--time" ]]; then
    echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)  cores: $(nproc)"
    start=$(date +%s.%N)
    dotnet test >/dev/null 2>&1 && result=passed || result=failed
    end=$(date +%s.%N)
    echo "root dotnet test: $result in $(echo "$end - $start" | bc) s"
    echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)"
fi
