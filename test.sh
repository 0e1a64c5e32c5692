#!/usr/bin/env bash
# Builds and runs every test, then prints one summary line: "N passed, N failed, N skipped".
# Without a display the tests run on a virtual one, so the window tests run too.
set -uo pipefail
cd "$(dirname "$0")"
[ -n "${ZIGZAG_KICK_IN_XVFB:-}" ] || bash scripts/setup.sh --tests || exit 1

if [ -z "${DISPLAY:-}" ] && [ -z "${ZIGZAG_KICK_IN_XVFB:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
    ZIGZAG_KICK_IN_XVFB=1 exec xvfb-run -a -s "-screen 0 720x1280x24" "$0" "$@"
fi

results=TestResults
rm -rf "$results"
dotnet test ZigzagKick.slnx -c Release --logger "trx" --results-directory "$results" "$@"
status=$?

sum() {
    local total=0 n
    for n in $(cat "$results"/*.trx 2>/dev/null | grep -o "<Counters [^>]*" | grep -o " $1=\"[0-9]*\"" | grep -o "[0-9][0-9]*"); do
        total=$((total + n))
    done
    echo "$total"
}
# A skipped test is counted in "total" but not in "executed".
passed=$(sum passed); failed=$(sum failed); skipped=$(( $(sum total) - $(sum executed) ))
echo "$passed passed, $failed failed, $skipped skipped"
exit $status
