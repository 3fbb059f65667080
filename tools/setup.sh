# Shared by the three entry scripts: goes to the repository's root and offers `need`, `build` and `precompile`.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  libfontconfig1 fonts-noto-cjk libpulse0)
DISPLAY_PACKAGES=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
  echo "Hearthwall needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs whichever of the named Debian packages are missing. Other systems are left to their owners.
need() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null) =~ (^|$'\n')installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  local install=("${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends)
  "${install[@]}" "${missing[@]}" >/dev/null 2>&1 && return

  # Libraries left behind by a forced removal, or older than what the archive now offers beside them, block the
  # install until apt has mended them.
  echo "Mending the system's broken packages first" >&2
  "${install[@]}" --fix-broken >/dev/null
  "${install[@]}" "${missing[@]}" >/dev/null
}

# Builds a project or the solution for release, and speaks only if that fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet) || { echo "$output" >&2; return 1; }
}

# Builds a program into artifacts/publish, compiled ahead of time so that it starts and loads without waiting for
# the runtime's compiler. Where the package for that cannot be had, the runtime does the work after all.
precompile() {
  dotnet publish "$1" --configuration Release --verbosity quiet -p:PublishReadyToRun=true >/dev/null && return
  build "$1"
  dotnet publish "$1" --configuration Release --verbosity quiet --no-build >/dev/null
}
