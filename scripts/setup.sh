# Shared set-up for the project's scripts: installs, on Debian and only when missing, what the game needs at run time.
# Sourced, not run.

vornix_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Debian packages the window, the sound and the Korean text need. "a|b" names one package by its newer and older
# names: newer releases renamed the sound library, and the old name there is only an alias that no package owns.
vornix_runtime_packages=(fonts-noto-cjk libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxfixes3 libxkbcommon0 libwayland-client0 libegl1 libgl1 'libasound2t64|libasound2' libpulse0 libfontconfig1)

vornix_installed() {
    dpkg-query -W -f='${Status}' "$1" 2>/dev/null | grep -q "install ok installed"
}

# The entries of which no name is installed.
vornix_missing_packages() {
    local missing=() names name found
    for p in "$@"; do
        IFS='|' read -ra names <<<"$p"
        found=""
        for name in "${names[@]}"; do
            vornix_installed "$name" && found=1 && break
        done
        [ -n "$found" ] || missing+=("$p")
    done
    echo "${missing[@]}"
}

# The first name of an entry that the package lists hold, else its first name.
vornix_installable_name() {
    local names name
    IFS='|' read -ra names <<<"$1"
    for name in "${names[@]}"; do
        apt-cache show "$name" >/dev/null 2>&1 && echo "$name" && return
    done
    echo "${names[0]}"
}

# Installs the given Debian packages that are not there yet, saying which.
vornix_ensure_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing
    missing=$(vornix_missing_packages "$@")
    [ -z "$missing" ] && return 0
    local shown=() p
    for p in $missing; do
        shown+=("${p%%|*}")
    done
    echo "Installing missing packages: ${shown[*]}" >&2
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    $sudo apt-get update -qq >/dev/null
    local names=()
    for p in $missing; do
        names+=("$(vornix_installable_name "$p")")
    done
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${names[@]}" >/dev/null
}

vornix_require_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET 10 SDK is needed: install it from your system's packages or from the .NET website, then run this again." >&2
        exit 1
    fi
}
