#!/usr/bin/env bash
# ./release.sh VERSION [RID...]: self-contained builds a player can unpack and run, written to artifacts/
# as a folder and an archive per platform (default: linux-x64 win-x64 osx-arm64). Runs on Linux with
# the .NET SDK; the runtime packs come from NuGet.
set -euo pipefail
cd "$(dirname "$0")"

usage() { echo "usage: ./release.sh VERSION [linux-x64|win-x64|osx-arm64 ...]" >&2; exit 2; }
[ $# -ge 1 ] || usage
version="$1"; shift
# The version lands in file names and the assembly: keep it to what is safe in both.
[[ "$version" =~ ^[0-9]+(\.[0-9]+){1,3}(-[0-9A-Za-z.]+)?$ ]] || { echo "release: VERSION must look like 1.2.3 or 1.2.3-beta.1, not '$version'" >&2; exit 2; }
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
for rid in "${rids[@]}"; do
    case "$rid" in linux-x64|win-x64|osx-arm64) ;; *) echo "release: unknown platform '$rid'" >&2; usage ;; esac
done

packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //; s|/*$||')"
mkdir -p artifacts

for rid in "${rids[@]}"; do
    name="latchkey-$version-$rid"
    out="artifacts/$name"
    echo "== $name"
    rm -rf "$out" "artifacts/$name.tar.gz" "artifacts/$name.zip"
    # ReadyToRun through the SDK for the target platform (the build tree's own precompile is Linux-only);
    # no symbols: a player has no use for them.
    dotnet publish src/Latchkey.Desktop -c Release -r "$rid" --self-contained -nologo -v q \
        -p:LatchkeyReadyToRun=false -p:PublishReadyToRun=true -p:DebugType=none \
        -p:Version="$version" -o "$out"

    case "$rid" in
        linux-*) native=libraylib.so; exe=latchkey ;;
        win-*) native=raylib.dll; exe=latchkey.exe ;;
        osx-*) native=libraylib.dylib; exe=latchkey ;;
    esac
    for needed in "$exe" "$native" latchkey.dll; do
        [ -f "$out/$needed" ] || { echo "release: $out has no $needed" >&2; exit 1; }
    done

    # The game's data without the walkthroughs, which only the developer tools and the tests replay.
    mkdir -p "$out/data"
    for entry in data/*; do
        [ "$(basename "$entry")" = Walkthroughs ] || cp -r "$entry" "$out/data/"
    done

    mkdir -p "$out/licenses"
    cp packaging/THIRD-PARTY-NOTICES.txt data/Fonts/OFL.txt "$out/licenses/"
    runtime_pack="$packages/microsoft.netcore.app.runtime.$rid"
    runtime_version="$(sed -n 's/.*"runtimepack\.Microsoft\.NETCore\.App\.Runtime\.[a-z0-9-]*\/\([^"]*\)".*/\1/p' "$out/latchkey.deps.json" | head -n1)"
    [ -f "$runtime_pack/$runtime_version/LICENSE.TXT" ] || { echo "release: no runtime pack licence at $runtime_pack/$runtime_version" >&2; exit 1; }
    cp "$runtime_pack/$runtime_version/LICENSE.TXT" "$out/licenses/dotnet-LICENSE.txt"
    cp "$runtime_pack/$runtime_version/THIRD-PARTY-NOTICES.TXT" "$out/licenses/dotnet-THIRD-PARTY-NOTICES.txt"

    if [[ "$rid" == linux-* ]]; then
        mkdir -p "$out/share/applications"
        cp packaging/linux/latchkey.desktop "$out/share/applications/"
        cp packaging/linux/install-desktop-entry.sh "$out/"
        for icon in data/Icons/latchkey-*.png; do
            size="${icon##*-}"; size="${size%.png}"
            mkdir -p "$out/share/icons/hicolor/${size}x${size}/apps"
            cp "$icon" "$out/share/icons/hicolor/${size}x${size}/apps/latchkey.png"
        done
    fi

    # Nothing of the tools or tests may ride along.
    if find "$out" \( -iname '*latchkey-dev*' -o -iname '*DevTools*' -o -iname '*Tests*' -o -iname '*Bench*' -o -iname '*SkiaSharp*' -o -iname '*xunit*' \) | grep -q .; then
        echo "release: tool or test files in $out:" >&2
        find "$out" \( -iname '*latchkey-dev*' -o -iname '*DevTools*' -o -iname '*Tests*' -o -iname '*Bench*' -o -iname '*SkiaSharp*' -o -iname '*xunit*' \) >&2
        exit 1
    fi

    if [[ "$rid" == win-* ]]; then
        if command -v zip >/dev/null; then
            (cd artifacts && zip -qr -X "$name.zip" "$name")
        elif command -v python3 >/dev/null; then
            (cd artifacts && python3 -m zipfile -c "$name.zip" "$name")
        else
            echo "release: the Windows archive needs zip or python3" >&2; exit 1
        fi
        archive="artifacts/$name.zip"
    else
        tar -C artifacts -czf "artifacts/$name.tar.gz" --owner=0 --group=0 --sort=name "$name"
        archive="artifacts/$name.tar.gz"
    fi
    echo "$archive $(stat -c %s "$archive") bytes; unpacked $(du -sb "$out" | cut -f1) bytes"
done
