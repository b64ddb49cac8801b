#!/usr/bin/env bash
# Builds everything and runs every test, those in a real window included. Arguments go to 'dotnet test'.
set -eo pipefail
cd "$(dirname "$0")"
source tools/scripts/packages.sh

require_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build -c Release -v quiet

results=artifacts/test-results
rm -rf "$results"
status=0
env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args="-screen 0 1920x1080x24 -noreset" \
  dotnet test -c Release --no-build --logger trx --results-directory "$results" "$@" || status=$?

count() { cat "$results"/*.trx | sed -n "s/.*<Counters .* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ sum += $1 } END { print sum + 0 }'; }
failed=$(count failed)
# A test run that breaks off reports no failure of its own.
if [ "$status" != 0 ] && [ "$failed" = 0 ]; then failed=1; fi
echo "$(count passed) passed, $failed failed"
exit "$status"
