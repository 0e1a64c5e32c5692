#!/usr/bin/env bash
# Builds and runs every test, then prints one summary line: "N passed, N failed, N skipped".
set -uo pipefail
cd "$(dirname "$0")"
bash scripts/setup.sh || exit 1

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
passed=$(sum passed); failed=$(sum failed); skipped=$(sum notExecuted)
echo "$passed passed, $failed failed, $skipped skipped"
exit $status
