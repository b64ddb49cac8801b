#!/usr/bin/env bash
# Builds the game and starts it. ./play.sh --help lists the options.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/scripts/packages.sh"

require_packages "${GAME_PACKAGES[@]}"
output=$(dotnet build "$root/src/Vellmark.Desktop" -c Release -v quiet) || { echo "$output" >&2; exit 1; }
exec dotnet "$root"/artifacts/bin/Vellmark.Desktop/release/Vellmark.Desktop.dll "$@"
