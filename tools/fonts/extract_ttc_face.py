#!/usr/bin/env python3
"""Save one face of a font collection (.ttc) as a standalone font file.

Usage: extract_ttc_face.py COLLECTION "FULL FONT NAME" OUTPUT
"""
import sys

from fontTools.ttLib import TTCollection

FULL_NAME_ID = 4


def main() -> None:
    collection_path, full_name, output_path = sys.argv[1:4]
    collection = TTCollection(collection_path)
    for font in collection.fonts:
        if font["name"].getDebugName(FULL_NAME_ID) == full_name:
            # Keep the source's timestamp so that regenerating gives identical files.
            font.recalcTimestamp = False
            font.save(output_path)
            return
    names = [font["name"].getDebugName(FULL_NAME_ID) for font in collection.fonts]
    sys.exit(f"{collection_path}: no face named {full_name!r}; it holds {names}")


if __name__ == "__main__":
    main()
