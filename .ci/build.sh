# Shared by play, test and bench, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds a project in Release, silently unless it fails, and only when something changed since its last build: a file of the
# source tree, a project, the content, the SDK or the build's own output. Two ./play started together take turns.
build() {
  command -v dotnet >/dev/null || { echo "Korvena needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }
  mkdir -p "$root/artifacts/stamps"
  local lock stamp="$root/artifacts/stamps/${1//\//-}" before output
  exec {lock}>"$root/artifacts/build.lock"
  ! command -v flock >/dev/null || flock "$lock"
  before=$(build_inputs "$1")
  if [ "$(cat "$stamp" 2>/dev/null)" != "$before $(build_outputs "$1")" ]; then
    rm -f "$stamp"
    output=$(dotnet build "$root/$1" -c Release -v quiet 2>&1) || { exec {lock}>&-; echo "$output" >&2; exit 1; }
    # What was read before the build began, so that an edit made during the build is built next time.
    echo "$before $(build_outputs "$1")" >"$stamp"
  fi
  exec {lock}>&-
}

# A digest of the path, size and time of every file and folder that a build reads. A folder's time changes when an entry is
# added, removed or renamed in it.
build_inputs() {
  local sdk
  sdk=$(dirname "$(readlink -f "$(command -v dotnet)")")
  { find "$root/src" "$root/tests" "$root/.ci" \( -name bin -o -name obj \) -prune -o -printf '%p %s %T@\n'
    find "$root" -maxdepth 1 -type f -printf '%p %s %T@\n'
    if [ -d "$sdk/sdk" ]; then find "$sdk/sdk" -maxdepth 1 -printf '%p %T@\n'; fi
  } | LC_ALL=C sort | md5sum | cut -d' ' -f1
}

# The same digest of what a build of the project, or of all of them, wrote; the maps that test clients bake beside it are not.
build_outputs() {
  local projects=("$root/$1"/*.csproj) folder=$root/artifacts/bin
  [ -f "${projects[0]}" ] && folder=$folder/$(basename "${projects[0]}" .csproj)
  find "$folder" -path '*/release/cache' -prune -o -printf '%p %s %T@\n' 2>/dev/null | LC_ALL=C sort | md5sum | cut -d' ' -f1
}

# Installs a virtual display, software OpenGL, a way to click its windows from outside and the way to stop a local server
# by its lock, where they are missing (Debian and its kin).
install_display() {
  local wanted=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 psmisc xdotool) sudo=
  command -v dpkg >/dev/null || return 0
  dpkg -s "${wanted[@]}" >/dev/null 2>&1 && return 0
  [ "$(id -u)" = 0 ] || sudo=sudo
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${wanted[@]}" >/dev/null
}

on_virtual_display() { xvfb-run -a -s "-screen 0 2560x1440x24" "$@"; }
