#!/usr/bin/env python3
"""Print, one per line as U+XXXX, every CJK character the game's texts use.

The CJK font subsets keep only the ideographs the game shows, so this scans the
places a player-visible string can live: C# sources under src/ and tests/, and
every content file except the fonts themselves.
"""
import pathlib
import sys

# Ranges whose characters only the CJK faces draw: punctuation, kana, ideographs,
# compatibility ideographs, fullwidth forms and the supplementary ideograph planes.
CJK_RANGES = [
    (0x2E80, 0x2FDF),   # radicals
    (0x3000, 0x303F),   # CJK symbols and punctuation
    (0x3040, 0x30FF),   # hiragana, katakana
    (0x31F0, 0x31FF),   # katakana phonetic extensions
    (0x3200, 0x33FF),   # enclosed letters, compatibility
    (0x3400, 0x4DBF),   # extension A
    (0x4E00, 0x9FFF),   # unified ideographs
    (0xF900, 0xFAFF),   # compatibility ideographs
    (0xFE30, 0xFE4F),   # compatibility forms
    (0xFF00, 0xFFEF),   # halfwidth and fullwidth forms
    (0x20000, 0x3FFFF), # supplementary ideographic planes
]

SKIPPED_DIRECTORIES = {"bin", "obj", ".git"}


def is_cjk(code_point: int) -> bool:
    return any(low <= code_point <= high for low, high in CJK_RANGES)


def text_files(repo: pathlib.Path):
    for root in ("src", "tests"):
        yield from (p for p in (repo / root).rglob("*.cs") if not SKIPPED_DIRECTORIES & set(p.parts))
    fonts = repo / "content" / "fonts"
    for path in (repo / "content").rglob("*"):
        if path.is_file() and fonts not in path.parents:
            yield path


def main() -> None:
    repo = pathlib.Path(sys.argv[1])
    found = set()
    for path in text_files(repo):
        text = path.read_bytes().decode("utf-8", errors="ignore")
        found.update(ord(ch) for ch in text if is_cjk(ord(ch)))
    for code_point in sorted(found):
        print(f"U+{code_point:04X}")


if __name__ == "__main__":
    main()
