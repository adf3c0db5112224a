# Shared by ./play, ./test and ./dev.

# Whatever step fails, the script says which one in a line before it ends, and says it once: not again in the shell that waits
# for a subshell. A step whose failure is foreseen says more itself and leaves with exit, which this doesn't repeat.
set -E
trap 'failed $? "$BASH_COMMAND" "${BASH_SOURCE[0]}" "$LINENO"' ERR
failed() {
    [ "$BASH_SUBSHELL" = 0 ] || return 0
    local file=${3:-$0}
    [[ "$file" != */scripts/* ]] || file=scripts/${file##*/scripts/}
    echo "$(basename "$0"): stopped, as this failed with status $1 at ${file#./} line $4: ${2//$'\n'/ }" >&2
}

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1

play_packages=(libgl1 libgl1-mesa-dri libfontconfig1 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 fonts-wqy-microhei)
# A FAT disk for the tests is made by dosfstools and mounted through fusefat, which needs no driver in the kernel.
test_packages=("${play_packages[@]}" xvfb xauth xdotool openbox dosfstools fusefat)

# On Debian and its relatives, installs whichever of the named packages are missing. Elsewhere, names what they provide.
need_packages() {
    [ "$(uname)" = Linux ] || return 0
    if ! command -v dpkg-query >/dev/null; then
        echo "Kerf needs your system's equivalents of these Debian packages: $*" >&2
        return 0
    fi

    # One question for all of them, as each costs dpkg a moment. It fails when it has never heard of one of them, as of a
    # package that this release lacks or that no list has been read for yet; it still answers for the others.
    local package installed missing=() as_root=()
    installed=" $({ dpkg-query -W -f '${Package} ${Status};' "$@" 2>/dev/null || true; } | tr ';' '\n' | awk '/ ok installed$/ { print $1 }' | tr '\n' ' ') "
    for package; do
        [[ "$installed" == *" $package "* ]] || missing+=("$package")
    done
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" != 0 ]; then
        if ! command -v sudo >/dev/null; then
            echo "Kerf needs these system packages, which only root can install: ${missing[*]}. Going on without them." >&2
            return 0
        fi
        as_root=(sudo)
    fi
    echo "Installing system packages that Kerf needs: ${missing[*]}" >&2
    "${as_root[@]}" apt-get update -qq >&2 || true
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null ||
        echo "They could not be installed. Going on without them." >&2
}

need_dotnet() {
    command -v dotnet >/dev/null && return 0
    echo "Kerf needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
}

# What the build said, under a line that says what it was building, even when it said nothing.
built_not() {
    echo "$(basename "$0"): $1 could not be built." >&2
    [ -z "$2" ] || echo "$2" >&2
    exit 1
}

# Builds a project or the solution in Release, and speaks only if that fails.
build() {
    need_dotnet
    local output
    output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1) || built_not "$1" "$output"
}

# Builds a program in Release into artifacts/publish/NAME, compiled ahead for this machine so that it starts sooner, and speaks
# only if that fails. It is built again only when a file or folder among the other arguments has changed since the last build:
# find tells that in a moment, where asking dotnet takes seconds. A folder changes when a file in it is added or removed.
publish() {
    local name output stamp next log
    name=$(basename "$1")
    output="$root/artifacts/publish/$name"
    stamp="$output/.built"
    if [ -f "$stamp" ] && [ -f "$output/$name.dll" ] &&
        [ -z "$(cd "$root" && find "${@:2}" scripts/common.sh -newer "$stamp" -print -quit)" ]; then
        return 0
    fi

    need_dotnet
    # Made before the build, so that a file that changes while it runs counts as changed the next time.
    next="$root/artifacts/.$name.building"
    mkdir -p "$root/artifacts"
    touch "$next"
    log=$(dotnet publish "$root/$1" --configuration Release --use-current-runtime --no-self-contained -p:PublishReadyToRun=true \
        --output "$output" --verbosity quiet 2>&1) || built_not "$1" "$log"
    mv "$next" "$stamp"
}
