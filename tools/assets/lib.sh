# Shared helpers for the asset scripts. Source it; do not run it.
# Every script works from the repository root and writes only under assets/
# (and the ignored cache tools/assets/.cache/).

set -euo pipefail

TOOLS_DIR="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
ROOT="$(cd "$TOOLS_DIR/../.." && pwd)"
ASSETS="$ROOT/assets"
CACHE="$TOOLS_DIR/.cache"

# Pinned so that a rebuild draws the same pictures.
TWEMOJI_VERSION="15.0.0"
TWEMOJI_DIR="$CACHE/node_modules/@twemoji/svg"

# Debian's ImageMagick 6 lives in /usr/bin; some machines put a stand-in
# called "convert" earlier on PATH, so name the real tools by path.
IM_CONVERT=/usr/bin/convert
IM_MONTAGE=/usr/bin/montage
IM_IDENTIFY=/usr/bin/identify
PYTHON=/usr/bin/python3

FONT_DIR=/usr/share/fonts/truetype/lxgw-wenkai
FONT_BOLD="$FONT_DIR/LXGWWenKai-Bold.ttf"
FONT_REGULAR="$FONT_DIR/LXGWWenKai-Regular.ttf"

log() { printf '[assets] %s\n' "$*" >&2; }
die() { printf '[assets] error: %s\n' "$*" >&2; exit 1; }

_apt_updated=0
_as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

# ensure_debs PKG... installs the Debian packages that are not installed yet,
# running apt-get update at most once per script run.
ensure_debs() {
  local missing=() p
  for p in "$@"; do
    if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed'; then
      missing+=("$p")
    fi
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  log "installing Debian packages: ${missing[*]}"
  if [ "$_apt_updated" -eq 0 ]; then
    _as_root apt-get update -qq >/dev/null
    _apt_updated=1
  fi
  DEBIAN_FRONTEND=noninteractive _as_root apt-get install -y -qq "${missing[@]}" >/dev/null
}

# ensure_twemoji fetches the emoji SVG set into the ignored cache.
ensure_twemoji() {
  if [ -f "$TWEMOJI_DIR/package.json" ] &&
     grep -q "\"version\": \"$TWEMOJI_VERSION\"" "$TWEMOJI_DIR/package.json"; then
    return 0
  fi
  command -v npm >/dev/null || ensure_debs npm
  log "fetching @twemoji/svg@$TWEMOJI_VERSION into $CACHE"
  mkdir -p "$CACHE"
  npm install --prefix "$CACHE" --no-save --no-audit --no-fund --loglevel=error \
    "@twemoji/svg@$TWEMOJI_VERSION" >/dev/null
  [ -f "$TWEMOJI_DIR/1f345.svg" ] || die "twemoji package has no SVG files"
}

# png_opts: flags for every PNG we write, so rebuilds do not differ by
# timestamps or ancillary chunks.
PNG_OPTS=(-strip -define png:exclude-chunks=date,time -define png:compression-level=9)

# tmpdir_make sets TMP to a fresh folder removed when the script exits.
tmpdir_make() {
  TMP="$(mktemp -d)"
  trap 'rm -rf "$TMP"' EXIT
}
