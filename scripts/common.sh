# Shared by ./play, ./test and ./workbench. Source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

WINDOW_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1)

# Installs those of the given Debian packages that are missing, or says how to. Does nothing on other systems.
need_packages() {
  command -v dpkg-query >/dev/null || return 0

  local package missing=() sudo=()
  for package; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  if ((EUID != 0)); then
    sudo=(sudo -n)
    if ! sudo -n true 2>/dev/null; then
      echo "Some system packages are missing. Install them with:" >&2
      echo "  sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
      exit 1
    fi
  fi

  echo "Installing ${missing[*]}" >&2
  "${sudo[@]}" apt-get update -qq >&2
  "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project in Release, quietly, unless nothing in the given folders has changed since it was last built here.
build_if_needed() {
  local project=$1 stamp=".build/$(basename "$1").built" output
  shift
  if [[ -f $stamp && -z $(find "$@" Directory.*.props -newer "$stamp" -print -quit) ]]; then return 0; fi

  mkdir -p .build
  touch "$stamp.$$"
  if ! output=$(dotnet build "$project" -c Release -v quiet 2>&1); then
    echo "$output" >&2
    rm -f "$stamp.$$"
    exit 1
  fi
  mv -f "$stamp.$$" "$stamp"
}
