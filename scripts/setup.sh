# Shared set-up for the project's scripts: installs, on Debian and only when missing, what the game needs at run time.
# Sourced, not run.

vornix_root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# Debian packages the window, the sound and the Korean text need.
vornix_runtime_packages=(fonts-noto-cjk libx11-6 libxext6 libxrandr2 libxcursor1 libxi6 libxss1 libxfixes3 libxkbcommon0 libwayland-client0 libegl1 libgl1 libasound2 libpulse0 libfontconfig1)

vornix_missing_packages() {
    local missing=()
    for p in "$@"; do
        dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
    done
    echo "${missing[@]}"
}

# Installs the given Debian packages that are not there yet, saying which.
vornix_ensure_packages() {
    command -v dpkg-query >/dev/null 2>&1 || return 0
    local missing
    missing=$(vornix_missing_packages "$@")
    [ -z "$missing" ] && return 0
    echo "Installing missing packages: $missing" >&2
    local sudo=""
    [ "$(id -u)" -ne 0 ] && sudo="sudo"
    $sudo apt-get update -qq >/dev/null
    # shellcheck disable=SC2086
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends $missing >/dev/null
}

vornix_require_dotnet() {
    if ! command -v dotnet >/dev/null 2>&1; then
        echo "The .NET 10 SDK is needed: install it from your system's packages or from the .NET website, then run this again." >&2
        exit 1
    fi
}
