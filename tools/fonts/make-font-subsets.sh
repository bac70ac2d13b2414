#!/usr/bin/env bash
# Regenerates the font subsets under content/fonts/ from Debian's Noto packages.
# Run it again whenever a text in a new script or a new CJK character is added:
# the CJK subsets hold only the ideographs the game's sources and content use.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
repo="$(cd "$here/../.." && pwd)"
out="$repo/content/fonts"

noto_dir=/usr/share/fonts/truetype/noto
cjk_dir=/usr/share/fonts/opentype/noto
debian_packages=(fonts-noto-core fonts-noto-cjk python3-fonttools)

# Debian's python3-fonttools lives beside the system interpreter; a python3 found
# first on PATH (pyenv, venv) may not see it.
find_python() {
  local candidate
  for candidate in /usr/bin/python3 python3; do
    if command -v "$candidate" >/dev/null && "$candidate" -c 'import fontTools' 2>/dev/null; then
      echo "$candidate"
      return 0
    fi
  done
  return 1
}

sources_present() {
  [[ -f "$noto_dir/NotoSans-Regular.ttf" && -f "$cjk_dir/NotoSansCJK-Regular.ttc" ]] && find_python >/dev/null
}

if ! sources_present; then
  if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
    apt-get install -y "${debian_packages[@]}" >/dev/null \
      || { apt-get update >/dev/null && apt-get install -y "${debian_packages[@]}" >/dev/null; }
  else
    echo "missing source fonts or fontTools: apt-get install ${debian_packages[*]}" >&2
    exit 1
  fi
fi
python="$(find_python)"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

# Everything a label in Latin or Cyrillic script may need, with the combining marks
# that decomposed input brings, common currency, the numero and trademark signs,
# arrows, the minus sign, the dotted circle HarfBuzz inserts for a stray mark, and
# the replacement character.
latin_unicodes="U+0020-007E,U+00A0-00FF,U+0100-017F,U+0300-036F,U+0400-04FF,U+2000-206F,U+20A0-20CF,U+2116,U+2122,U+2190-2193,U+2212,U+25CC,U+FFFD"

# The whole Devanagari block with its extensions and Vedic marks, the joiners that
# steer conjunct forming, the rupee sign, and whatever digits and punctuation the
# face carries so that they stay inside a Devanagari run.
devanagari_unicodes="U+0020-0040,U+00A0,U+0900-097F,U+1CD0-1CFF,U+A8E0-A8FF,U+200B-200D,U+2010-2027,U+20B9,U+25CC"

# Kana, CJK punctuation and fullwidth forms in full; ASCII so that digits and
# spaces inside a CJK label keep the CJK face's metrics.
cjk_base_unicodes="U+0020-007E,U+00A0,U+2010-2027,U+2030-203B,U+3000-303F,U+3040-309F,U+30A0-30FF,U+31F0-31FF,U+FF00-FFEF"

subset() {
  local source="$1" target="$2" unicodes="$3"
  "$python" -m fontTools.subset "$source" \
    --output-file="$target" \
    --unicodes="$unicodes" \
    --layout-features='*' \
    --name-IDs='*' \
    --notdef-outline \
    --no-hinting
}

mkdir -p "$out"

for weight in Regular Bold; do
  subset "$noto_dir/NotoSans-$weight.ttf" "$out/NotoSans-$weight.ttf" "$latin_unicodes"
  subset "$noto_dir/NotoSansDevanagari-$weight.ttf" "$out/NotoSansDevanagari-$weight.ttf" "$devanagari_unicodes"
done

"$python" "$here/cjk_characters.py" "$repo" > "$work/cjk-used.txt"
cjk_unicodes="$cjk_base_unicodes"
if [[ -s "$work/cjk-used.txt" ]]; then
  cjk_unicodes="$cjk_unicodes,$(paste -sd, "$work/cjk-used.txt")"
fi

for weight in Regular Bold; do
  collection="$cjk_dir/NotoSansCJK-$weight.ttc"
  suffix=""
  [[ $weight == Bold ]] && suffix=" Bold"
  for region in JP TC; do
    face="$work/cjk-$region-$weight.otf"
    "$python" "$here/extract_ttc_face.py" "$collection" "Noto Sans CJK $region$suffix" "$face"
    subset "$face" "$out/NotoSansCJK${region,,}-$weight.otf" "$cjk_unicodes"
  done
done

echo "CJK characters found in the game's texts: $(wc -l < "$work/cjk-used.txt")"
ls -l "$out"
