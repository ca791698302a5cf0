# Shared by ./run, ./test and ./bench. Everything here talks on standard error, which leaves standard output to the program.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# MSBuild's worker processes would otherwise stay behind for a quarter of an hour after each command.
export MSBUILDDISABLENODEREUSE=1

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

play_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libxss1 libgtk-3-0 libatomic1 fonts-sil-andika xdg-utils)
test_packages=(xvfb xauth sox)

is_installed() {
    # Newer releases renamed some libraries with a t64 suffix.
    dpkg-query -W -f '${Status}\n' "$1" "$1t64" 2>/dev/null | grep -q 'install ok installed'
}

# What the .NET SDK itself needs on a minimal system: ICU, OpenSSL, and the certificates to fetch the game's libraries.
sdk_packages() {
    local icu
    icu=$(dpkg-query -W -f '${Package} ${Status}\n' 'libicu[0-9]*' 2>/dev/null | awk '/install ok installed/ { print $1; exit }')
    [ -n "$icu" ] || icu=$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1)
    echo ca-certificates libssl3 ${icu:-libicu72}
}

# Installs the Debian packages that are missing, as root or through sudo; without either, says how and stops.
need_packages() {
    local problem package output missing=() as_root=()
    if ! command -v dotnet >/dev/null; then
        echo "Falvin needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
        exit 1
    fi

    if command -v apt-get >/dev/null; then
        for package in $(sdk_packages) "$@"; do
            is_installed "$package" || missing+=("$package")
        done
    elif [ $# -gt 0 ]; then
        echo "Falvin needs your system's equivalents of these Debian packages: $*" >&2
    fi

    if [ ${#missing[@]} -gt 0 ] && [ "$(id -u)" -ne 0 ] && ! command -v sudo >/dev/null; then
        echo "Falvin needs these system packages, which are missing: ${missing[*]}" >&2
        echo "Install them as root: su -c 'apt-get update && apt-get install --no-install-recommends ${missing[*]}'" >&2
        exit 1
    fi
    if [ ${#missing[@]} -gt 0 ]; then
        [ "$(id -u)" -eq 0 ] || as_root=(sudo)

        # The package manager's progress is shown only if it fails.
        echo "Installing system packages: ${missing[*]}" >&2
        if ! output=$("${as_root[@]}" apt-get update -qq 2>&1 &&
            "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" 2>&1); then
            echo "$output" >&2
            echo "Installing the packages failed." >&2
            exit 1
        fi
    fi

    if ! problem=$(dotnet --version 2>&1); then
        echo "The .NET SDK does not start. It said:" >&2
        echo "$problem" | grep -v '^ *at ' | head -n 2 >&2
        exit 1
    fi
}

# Builds a project or the solution, and shows the compiler's output only when it fails. No compiler server stays behind.
build() {
    local output
    [ -d "$root/artifacts/bin" ] || echo "Building Falvin. The first time takes a minute or two." >&2
    if ! output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet -p:UseSharedCompilation=false 2>&1); then
        echo "$output" >&2
        exit 1
    fi
}

on_virtual_screen() {
    env -u WAYLAND_DISPLAY xvfb-run --auto-servernum --server-args='-screen 0 2560x1440x24 -noreset' "$@"
}
