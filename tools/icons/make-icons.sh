#!/usr/bin/env bash
# Regenerates assets/icons/ (PNGs and LICENSE.txt) from the icon table assets/icons/icons.json.
# Needs npm and the network; the game, its tests and CI use only the committed files.
set -euo pipefail

cd "$(dirname "$0")/../.."
package=$(python3 -c 'import json; print(json.load(open("assets/icons/icons.json"))["package"])')
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

(cd "$work" && npm pack --silent "$package" >/dev/null && tar -xzf ./*.tgz)
dotnet run --project tools/icons/IconMaker -c Release -- \
    "$work/package/icons.json" "$work/package/info.json" assets/icons
