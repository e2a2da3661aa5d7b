#!/usr/bin/env bash
# Captures the stage, hint, clear and miss pictures from the stages themselves: the game plays each stage's
# walkthroughs in a window on a virtual display and writes the frames into assets/sprites/pictures, with each
# stage's fingerprint in the manifest there (the tests compare it with the stages). The PNGs are then optimised.
# usage: tools/capture-pictures.sh [--stages A-B]
set -euo pipefail
cd "$(dirname "$0")/.."

stages=()
while [ $# -gt 0 ]; do
  case "$1" in
    --stages) stages=(--stages "${2:?--stages needs A-B or a stage number}"); shift 2 ;;
    --stages=*) stages=(--stages "${1#--stages=}"); shift ;;
    -h|--help) sed -n '2,5p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    *) echo "capture-pictures: unknown argument '$1'" >&2; exit 2 ;;
  esac
done

# What the capture needs that a fresh Debian machine lacks: the virtual display, the window's libraries, the
# PNG optimisers. (Not needed by CI: the pictures are committed.)
need=()
for p in xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 pngquant optipng; do
  [ "$(dpkg-query -W -f='${db:Status-Status}' "$p" 2>/dev/null)" = installed ] || need+=("$p")
done
if [ ${#need[@]} -gt 0 ]; then
  echo "capture-pictures: installing ${need[*]}"
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq && apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

out=assets/sprites/pictures
stage_dir=$(mktemp -d)
trap 'rm -rf "$stage_dir"' EXIT
cp "$out/manifest.txt" "$stage_dir/" 2>/dev/null || true

dotnet build src/Velmorada.Desktop -c Release -v q -nologo >/dev/null
# No sound card is needed: ALSA gets a null device.
printf 'pcm.!default { type null }\nctl.!default { type null }\n' > "$stage_dir/alsa.conf"
ALSA_CONFIG_PATH="$stage_dir/alsa.conf" xvfb-run -a -s "-screen 0 1280x1024x24" \
  dotnet src/Velmorada.Desktop/bin/Release/net10.0/Velmorada.Desktop.dll --capture-pictures "$stage_dir" "${stages[@]}"

# Smaller files, same look: a 256-colour palette where it holds the quality, then lossless recompression.
shopt -s nullglob
pngs=("$stage_dir"/*.png)
for f in "${pngs[@]}"; do
  pngquant --force --skip-if-larger --quality 80-98 --speed 1 --output "$f" -- "$f" || true
  optipng -quiet -o2 -strip all "$f"
done
mkdir -p "$out"
cp "${pngs[@]}" "$stage_dir/manifest.txt" "$out/"
echo "capture-pictures: ${#pngs[@]} pictures in $out ($(du -ch "${pngs[@]}" | tail -1 | cut -f1))"
