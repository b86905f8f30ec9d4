"""Writes the store's customers to content/art/customers/<name>/<expression>.svg.

Run from the repository root: python3 tools/art/customers.py [student-girl office-man ...]

Customers are built like the story's figures (800 x 1200, back to front, brows
last) and share their eyes, brows and mouths; each has a neutral, a happy and
an angry face.
"""
import importlib
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import document, write, reset_ids  # noqa: E402

CUSTOMERS = ["student-girl", "office-man", "delivery-rider", "grandpa", "mom", "gamer-boy"]
WIDTH, HEIGHT = 800, 1200


def main(names):
    root = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", "..", "content", "art", "customers"))
    for name in CUSTOMERS:
        if names and name not in names:
            continue
        try:
            module = importlib.import_module(name.replace("-", "_"))
        except ModuleNotFoundError as e:
            if e.name != name.replace("-", "_"):
                raise
            print(f"{name}: not drawn yet", file=sys.stderr)
            continue
        for expr in module.EXPRESSIONS:
            reset_ids()
            svg = document(WIDTH, HEIGHT, "\n".join(module.build(expr)))
            write(os.path.join(root, name, f"{expr}.svg"), svg)


if __name__ == "__main__":
    main(sys.argv[1:])
