# Debian packages the game and its tests need; installed once, as root only.
# Each entry is "command-or-file:package"; "lib:NAME" probes the shared-library cache.
NEEDED_PACKAGES=(
    "xvfb-run:xvfb"
    "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf:fonts-dejavu-core"
    "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc:fonts-wqy-microhei"
    "lib:liblzma.so.5:liblzma5"
)

ensure_packages() {
    local missing=()
    for entry in "${NEEDED_PACKAGES[@]}"; do
        local probe=${entry%:*} package=${entry##*:}
        if [[ $probe == lib:* ]]; then ldconfig -p 2>/dev/null | grep -q " ${probe#lib:} " && continue; missing+=("$package"); continue; fi
        if [[ $probe == /* ]]; then [ -e "$probe" ] && continue; else command -v "$probe" >/dev/null 2>&1 && continue; fi
        missing+=("$package")
    done
    [ ${#missing[@]} -eq 0 ] && return 0
    if [ "$(id -u)" -ne 0 ]; then
        echo "missing packages (install them as root): ${missing[*]}" >&2
        return 0
    fi
    DEBIAN_FRONTEND=noninteractive apt-get install -y -q "${missing[@]}" >/dev/null 2>&1 \
        || { apt-get update -q >/dev/null 2>&1 && DEBIAN_FRONTEND=noninteractive apt-get install -y -q "${missing[@]}" >/dev/null; } \
        || echo "could not install: ${missing[*]}" >&2
}
