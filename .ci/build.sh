# Shared by play, test and bench, which set $root first.
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Builds a project in Release, silently unless it fails. Two ./play started together take turns.
build() {
  command -v dotnet >/dev/null || { echo "Korvena needs the .NET 10 SDK: https://dot.net" >&2; exit 1; }
  mkdir -p "$root/artifacts"
  local turn=() output
  command -v flock >/dev/null && turn=(flock --close "$root/artifacts/build.lock")
  output=$(${turn[@]+"${turn[@]}"} dotnet build "$root/$1" -c Release -v quiet 2>&1) || { echo "$output" >&2; exit 1; }
}

# Installs a virtual display and software OpenGL where they are missing (Debian and its kin).
install_display() {
  local wanted=(xvfb xauth libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2) sudo=
  command -v dpkg >/dev/null || return 0
  dpkg -s "${wanted[@]}" >/dev/null 2>&1 && return 0
  [ "$(id -u)" = 0 ] || sudo=sudo
  $sudo apt-get update -qq
  $sudo env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${wanted[@]}" >/dev/null
}

on_virtual_display() { xvfb-run -a -s "-screen 0 2560x1440x24" "$@"; }
