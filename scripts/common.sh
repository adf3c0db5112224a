# Shared by ./play, ./test and ./dev.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

play_packages=(libgl1 libgl1-mesa-dri libfontconfig1 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 fonts-inter fonts-wqy-microhei)
test_packages=("${play_packages[@]}" xvfb xauth xdotool openbox)

# On Debian and its relatives, installs whichever of the named packages are missing. Elsewhere, names what they provide.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    if ! command -v dpkg-query >/dev/null; then
        echo "Kerf needs your system's equivalents of these Debian packages: $*" >&2
        return 0
    fi

    local package missing=() as_root=()
    for package; do
        dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    echo "Installing system packages that Kerf needs: ${missing[*]}" >&2
    [ "$(id -u)" = 0 ] || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
        echo "They could not be installed. Going on without them." >&2
}

need_dotnet() {
    command -v dotnet >/dev/null && return 0
    echo "Kerf needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
}

# Builds a project or the solution in Release, and speaks only if that fails.
build() {
    need_dotnet
    local output
    output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# Builds a program in Release into artifacts/publish/NAME, compiled ahead for this machine so that it starts sooner, and speaks
# only if that fails.
publish() {
    need_dotnet
    local output
    output=$(dotnet publish "$root/$1" --configuration Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
        --output "$root/artifacts/publish/$(basename "$1")" --verbosity quiet 2>&1) || { echo "$output" >&2; exit 1; }
}
