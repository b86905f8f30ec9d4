"""Writes every expression of every figure to content/art/portraits/<name>/<expression>.svg.

Run from the repository root: python3 tools/art/portraits.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, write, reset_ids  # noqa: E402
import tamsi  # noqa: E402
import gu  # noqa: E402
import jun  # noqa: E402
import bora  # noqa: E402
import ok  # noqa: E402

FIGURES = {"tamsi": tamsi, "gu": gu, "jun": jun, "bora": bora, "ok": ok}
WIDTH, HEIGHT = 800, 1200


def main(names):
    root = os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "portraits")
    for name, module in FIGURES.items():
        if names and name not in names:
            continue
        for expr in module.EXPRESSIONS:
            reset_ids()
            svg = document(WIDTH, HEIGHT, "\n".join(module.build(expr)))
            write(os.path.normpath(os.path.join(root, name, f"{expr}.svg")), svg)


if __name__ == "__main__":
    main(sys.argv[1:])
