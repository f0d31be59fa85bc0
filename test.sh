#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`: ./test.sh --filter Lottery
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# The window tests run the real program on a virtual display, with a window manager and software OpenGL.
install_display_tools() {
  [[ $(uname) == Linux ]] || return 0
  local missing=() package
  if ! command -v apt-get >/dev/null; then
    command -v Xvfb >/dev/null && command -v xdotool >/dev/null && command -v openbox >/dev/null && return 0
    echo "test.sh: install Xvfb, xdotool, openbox and Mesa's OpenGL with your package manager, then run this again." >&2
    exit 1
  fi
  for package in xvfb xauth xdotool openbox libgl1 libgl1-mesa-dri libglx-mesa0; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  echo "Installing ${missing[*]}"
  apt_get update -qq
  apt_get install -y -qq --no-install-recommends "${missing[@]}"
}

# Another install, such as a fresh desktop's automatic updates, can hold the package manager's lock for minutes: wait for it.
apt_get() {
  local as_root=() errors holder left status waited=0 most=300 pause=5
  ((EUID == 0)) || as_root=(sudo)
  errors=$(mktemp)
  until "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get "$@" 2>"$errors"; do
    status=$?
    if ! grep -q "Could not get lock" "$errors"; then
      cat "$errors" >&2
      rm -f "$errors"
      return $status
    fi
    if ((waited >= most)); then
      holder=$(grep -m1 -o "held by process .*" "$errors" | sed "s/^held by //")
      echo "test.sh: another install${holder:+, $holder,} has held the package manager for $((most / 60)) minutes;" \
        "let it finish, then run ./test.sh again." >&2
      rm -f "$errors"
      return $status
    fi
    if ((waited % 60 == 0)); then
      left=$(((most - waited) / 60))
      echo "test.sh: the package manager is busy ($(grep -m1 -o "Could not get lock.*" "$errors")); waiting for it," \
        "$left more minute$( ((left == 1)) || echo s) at most" >&2
    fi
    sleep $pause
    waited=$((waited + pause))
  done
  cat "$errors" >&2
  rm -f "$errors"
}

install_display_tools
dotnet build -c Release -v quiet

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"
status=0
# No test takes a minute, so one that has run for two is stuck: the runner names it, ends it and fails the run, and leaves a
# dump of where it stood beside the results.
dotnet test -c Release --no-build --logger trx --results-directory "$results" \
  --blame-hang-timeout 2m --blame-hang-dump-type mini "$@" || status=$?

count() { cat "$results"/*.trx | grep -c "<UnitTestResult .* outcome=\"$1\"" || true; }
echo "$(count Passed) passed, $(count Failed) failed"
if grep -qs "The active test run was aborted" "$results"/*.trx; then
  echo "A test hung or ended its runner, and the tests after it did not run: see \"The test running when the crash occurred\" above." >&2
fi
exit $status
