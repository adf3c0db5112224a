#!/usr/bin/env bash
# Tries the two commands of the README as a new player would, on a Debian of this machine's release that has nothing but
# the .NET SDK and git: makes one with debootstrap, puts in this machine's SDK with what its package depends on, clones the
# committed project into it, and runs ./play --help and then ./test there as root. With --play-only it stops after ./play.
# Run by ./dev fresh, as root.
set -eo pipefail
source "$(dirname "$0")/common.sh"

play_only=false
case "$1" in
    --play-only) play_only=true ;;
    "") ;;
    *) echo "fresh: takes only --play-only." >&2; exit 2 ;;
esac

if [ "$(id -u)" != 0 ] || ! command -v debootstrap >/dev/null || ! command -v apt-get >/dev/null; then
    echo "fresh: needs root, apt and debootstrap." >&2
    exit 1
fi
need_dotnet

# What the SDK's own package asks of the system, less what any Debian has.
sdk_needs=(ca-certificates libc6 libgcc-s1 libssl3 libstdc++6 tzdata zlib1g)

# shellcheck source=/dev/null
release=$(. /etc/os-release && echo "$VERSION_CODENAME")
mirror=$(apt-get indextargets --format '$(RELEASE) $(REPO_URI)' | awk -v release="$release" '$1 == release { print $2; exit }')
if [ -z "$release" ] || [ -z "$mirror" ]; then
    echo "fresh: this machine's package sources name no Debian release." >&2
    exit 1
fi

# Outside the project, so that nothing that walks the project's folders walks into the new system's /proc.
system=$(mktemp -d "${TMPDIR:-/var/tmp}/kerf-fresh.XXXXXX")
chmod 755 "$system"
log=$root/artifacts/fresh.log
mkdir -p "$root/artifacts"
seconds() { date +%s; }

# What was started inside goes first, such as the build servers that dotnet leaves for next time; then the mounts, and the
# folder only if they all went: rm must never reach the machine's own /dev.
clean_up() {
    local process mount
    for process in /proc/[0-9]*; do
        [ "$(readlink "$process/root" 2>/dev/null)" != "$system" ] || kill -9 "${process#/proc/}" 2>/dev/null || true
    done
    sleep 1
    while read -r mount; do
        umount "$mount" || { echo "fresh: $mount is still mounted, so $system is left." >&2; return 0; }
    done < <(findmnt -rn -o TARGET | grep -F "$system/" | sort -r)
    rm -rf --one-file-system "$system"
}
trap clean_up EXIT

echo "fresh: making a minimal Debian $release in $system" >&2
started=$(seconds)
debootstrap --variant=minbase "$release" "$system" "$mirror" >"$log" 2>&1 ||
    { echo "fresh: debootstrap failed; see $log" >&2; exit 1; }

# The same sources and the same way out as this machine, certificate authorities that it adds to Debian's among them.
apt-get indextargets --format 'deb $(REPO_URI) $(RELEASE) $(COMPONENT)' | awk -v release="$release" 'index($3, release) == 1' | sort -u \
    >"$system/etc/apt/sources.list"
cp /etc/resolv.conf "$system/etc/resolv.conf"
if compgen -G '/usr/local/share/ca-certificates/*' >/dev/null; then
    mkdir -p "$system/usr/local/share/ca-certificates"
    cp /usr/local/share/ca-certificates/* "$system/usr/local/share/ca-certificates/"
fi

mount -t proc proc "$system/proc"
mount -t sysfs sysfs "$system/sys"
mount --bind /dev "$system/dev"
mount --bind /dev/pts "$system/dev/pts"
mount -t tmpfs tmpfs "$system/dev/shm"

inside() {
    chroot "$system" env -i HOME=/root LANG=C.UTF-8 TERM=dumb PATH=/usr/local/sbin:/usr/local/bin:/usr/sbin:/usr/bin:/sbin:/bin \
        ${http_proxy:+http_proxy=$http_proxy} ${https_proxy:+https_proxy=$https_proxy} ${no_proxy:+no_proxy=$no_proxy} "$@"
}

inside apt-get update -qq
icu=$(inside apt-cache pkgnames libicu | grep -E '^libicu[0-9]+$' | sort -V | tail -1)
inside env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends git "$icu" "${sdk_needs[@]}" >>"$log"
inside update-ca-certificates >>"$log"

sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
cp -a "$sdk" "$system/usr/share/dotnet"
ln -s /usr/share/dotnet/dotnet "$system/usr/local/bin/dotnet"
git clone --quiet --no-hardlinks "$root" "$system/root/kerf"
echo "fresh: Debian $release with $(inside dotnet --version | head -1) and $(inside git --version) made in $(($(seconds) - started)) s" >&2

started=$(seconds)
inside bash -c 'cd /root/kerf && ./play --help'
echo "fresh: ./play --help ended well in $(($(seconds) - started)) s" >&2
$play_only && exit 0

started=$(seconds)
status=0
inside bash -c 'cd /root/kerf && ./test' || status=$?
echo "fresh: ./test ended with $status in $(($(seconds) - started)) s" >&2
exit "$status"
