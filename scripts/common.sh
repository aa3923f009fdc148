# Shared by the scripts beside it; not to be run by itself.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

# What the game needs to show text in a window, and what the tests need besides to watch it.
game_packages=(libfontconfig1 libgl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2
  fonts-noto-core fonts-noto-cjk)
test_packages=(xvfb xauth xdotool ffmpeg tzdata)

# Installs those of the Debian packages that are missing. On other systems they are left to the user.
install_packages() {
  command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]} > 0)) || return 0

  echo "Installing Debian packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# Builds what is stale of a project, and speaks up only if that fails.
build() {
  local output
  output=$(dotnet build "$root/$1" --configuration Release --nologo --verbosity quiet 2>&1) || {
    echo "$output" >&2
    exit 1
  }
}
